namespace Kestmoor.Game;

/// <summary>
/// One showing of a window or a mask. Its nodes are reused once it has closed, but it never is: ending it late, or twice, does
/// nothing to whatever is shown by then.
/// </summary>
public sealed partial class TipsNode
{
    private static readonly Vector2 noticeWindowSize = new(584, 400);
    private static readonly Vector2 msgSizeBig = new(500, 300);
    private static readonly string[] optionalParts =
        ["bg", "loading", "window", "window/input", "window/itemList", "window/yesBtn", "window/noBtn", "window/confirmBtn"];

    private readonly List<TaskHelper.GameTaskCell> timers = [];
    private readonly NodePool pool;
    private readonly Node node;

    /// <summary>Covers the screen with nothing to see, until one of the <c>Show…</c> methods is called.</summary>
    internal TipsNode(NodePool pool, UILayer layer)
    {
        (this.pool, node) = (pool, pool.Take());
        foreach (var path in optionalParts)
            Utils.Find(node, path).Active = false;
        Utils.Find(node, "bg").GetOrAdd<Button>().Clicked = null;
        node.ShowOn(layer);
    }

    public bool IsOpen { get => field && !node.IsDestroyed; private set; } = true;

    /// <summary>Closes it now, without an answer.</summary>
    public void EndMask() => Close();

    internal void Close(Action? then = null)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        timers.ForEach(timer => timer.Cancel());
        pool.Return(node);
        then?.Invoke();
    }

    /// <summary>Runs an action later, if it is still open then.</summary>
    internal void After(float mills, Action call) => timers.Add(UIManager.NewTask(mills, call));

    internal void ShowLoading(string tips)
    {
        Show("bg");
        Show("loading").Find<Label>("msg").Text = tips;
    }

    internal TipsNode ShowNotice(string notice)
    {
        ShowWindow(noticeWindowSize, notice, Vector2.Zero, msgSizeBig, Align.Center);
        return this;
    }

    internal InputField ShowInput(string hint)
    {
        var input = Show("window/input").Get<InputField>()!;
        input.Text = "";
        input.Placeholder!.Text = hint;
        return input;
    }

    internal void OfferConfirm(Action? call, bool maskClose)
    {
        Bind("window/confirmBtn", () => Close(call));
        if (maskClose)
            Utils.Find(node, "bg").Btn(() => Close(call), needAnimation: false);
    }

    /// <summary>"No" closes the window before it acts; "yes" leaves the closing to its action.</summary>
    internal void OfferChoice(Action yes, Action? no)
    {
        Bind("window/yesBtn", yes);
        Bind("window/noBtn", () => Close(no));
    }

    private void ShowWindow(Vector2 size, string text, Vector2 textPosition, Vector2 textSize, Align align)
    {
        Show("bg");
        Show("window").Size = size;
        var msgLine = node.Find<Label>("window/msg");
        (msgLine.Text, msgLine.Align, msgLine.Node.Position, msgLine.Node.Size) = (text, align, textPosition, textSize);
    }

    // A button acts only after its punch, and the window may have closed meanwhile.
    private void Bind(string path, Action action) => Show(path).Btn(() =>
    {
        if (IsOpen)
            action();
    });

    private Node Show(string path)
    {
        var part = Utils.Find(node, path);
        part.Active = true;
        return part;
    }
}

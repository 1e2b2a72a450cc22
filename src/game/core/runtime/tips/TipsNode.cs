namespace Kestmoor.Game;

/// <summary>
/// One showing of a window or a mask. Its nodes are reused once it has closed, but it never is: ending it late, or twice, does
/// nothing to whatever is shown by then. That is why it is a handle of its own rather than the pooled node's component.
/// </summary>
public sealed partial class TipsNode
{
    private static readonly Vector2 noticeWindowSize = new(584, 400);
    private static readonly Vector2 msgSizeBig = new(500, 300);

    private readonly Node yesBtn;
    private readonly Node noBtn;
    private readonly Node confirmBtn;
    private readonly Node pageNode;
    private readonly Label msgLine;
    private readonly InputField inputField;
    private readonly Node itemWin;
    private readonly Node loadingNode;
    private readonly Node blackMask;
    private readonly InfinityScrollView itemLayOut;
    private readonly TipsManager manager;
    private readonly Node node;
    private TaskHelper.GameTaskCell? openLoadingTask;
    private TaskHelper.GameTaskCell? CloseTipsTask;

    /// <summary>Covers the screen with nothing to see, until one of the <c>Show…</c> methods is called.</summary>
    internal TipsNode(TipsManager manager, UILayer layer)
    {
        (this.manager, node) = (manager, TipsManager.myNode.Take());
        pageNode = Utils.Find(node, "window");
        (yesBtn, noBtn) = (Utils.Find(pageNode, "yesBtn"), Utils.Find(pageNode, "noBtn"));
        confirmBtn = Utils.Find(pageNode, "confirmBtn");
        msgLine = pageNode.Find<Label>("msg");
        inputField = pageNode.Find<InputField>("input");
        itemWin = Utils.Find(pageNode, "itemList");
        itemLayOut = itemWin.Get<InfinityScrollView>()!;
        (loadingNode, blackMask) = (Utils.Find(node, "loading"), Utils.Find(node, "bg"));
        foreach (var part in new[] { blackMask, loadingNode, pageNode, inputField.Node, itemWin, yesBtn, noBtn, confirmBtn })
            part.Active = false;
        blackMask.GetOrAdd<Button>().Clicked = null;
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
        openLoadingTask?.Cancel();
        CloseTipsTask?.Cancel();
        manager.CloseTips(node);
        then?.Invoke();
    }

    /// <summary>Closes it after so many milliseconds, unless it has closed before.</summary>
    internal void CloseAfter(float mills) => CloseTipsTask = UIManager.NewTask(mills, EndMask);

    /// <summary>Shows the loading graphic with its text after so many milliseconds, unless it has closed before.</summary>
    internal void ShowLoadingAfter(float mills, string tips) => openLoadingTask = UIManager.NewTask(mills, () =>
    {
        Show(blackMask);
        Show(loadingNode).Find<Label>("msg").Text = tips;
    });

    internal TipsNode ShowNotice(string notice)
    {
        ShowWindow(noticeWindowSize, notice, Vector2.Zero, msgSizeBig, Align.Center);
        return this;
    }

    internal InputField ShowInput(string hint)
    {
        Show(inputField.Node);
        inputField.Text = "";
        inputField.Placeholder!.Text = hint;
        return inputField;
    }

    internal void OfferConfirm(Action? call, bool maskClose)
    {
        Bind(confirmBtn, () => Close(call));
        if (maskClose)
            blackMask.Btn(() => Close(call), needAnimation: false);
    }

    /// <summary>"No" closes the window before it acts; "yes" leaves the closing to its action.</summary>
    internal void OfferChoice(Action yes, Action? no)
    {
        Bind(yesBtn, yes);
        Bind(noBtn, () => Close(no));
    }

    private void ShowWindow(Vector2 size, string text, Vector2 textPosition, Vector2 textSize, Align align)
    {
        Show(blackMask);
        Show(pageNode).Size = size;
        (msgLine.Text, msgLine.Align, msgLine.Node.Position, msgLine.Node.Size) = (text, align, textPosition, textSize);
    }

    // A button acts only after its punch, and the window may have closed meanwhile.
    private void Bind(Node button, Action action) => Show(button).Btn(() =>
    {
        if (IsOpen)
            action();
    });

    private static Node Show(Node part)
    {
        part.Active = true;
        return part;
    }
}

namespace Kestmoor.Game;

/// <summary>
/// All that the game tells or asks the player outside a page: toasts, windows and masks. Every call returns at once, and the
/// answer comes through its callbacks, after the window has closed.
/// </summary>
public sealed partial class TipsManager
{
    private const float LoadingDelayMills = 500;

    private static TipsManager? instance;

    /// <summary>The template of every window and mask.</summary>
    private static Node tipsPrefab = null!;

    /// <summary>The name of the scene in which the manager was last asked for.</summary>
    private string? curScene;

    private TipsManager() => tipsPrefab = ResourcesLoader.LoadPrefab("tips/tipPage")!;

    /// <summary>The windows and masks that wait for their next use.</summary>
    internal static NodePool myNode { get; } = new(() => tipsPrefab);

    /// <summary>Returns the manager. The windows of a scene that has gone are not used again.</summary>
    public static TipsManager GetInstance()
    {
        instance ??= new TipsManager();
        if (Stage.Current.Scenes.Current?.Name is var scene && scene != instance.curScene)
        {
            myNode.Clear();
            instance.curScene = scene;
        }

        return instance;
    }

    /// <summary>Stops all taps, unseen, until it is ended or so many whole seconds have passed.</summary>
    public TipsNode Mask(float endTime)
    {
        var mask = new TipsNode(this, UILayer.Masks);
        mask.CloseAfter((int)endTime * 1000);
        return mask;
    }

    /// <summary>A <see cref="Mask"/> that shows itself, with a text, once the wait is long enough to be noticed.</summary>
    public TipsNode Loading(string tips, float endTime)
    {
        var mask = Mask(endTime);
        mask.ShowLoadingAfter(LoadingDelayMills, tips);
        return mask;
    }

    /// <summary>Hides a window's node, and keeps it for the next use.</summary>
    internal void CloseTips(Node node) => myNode.Return(node);

    /// <summary>Shows a notice with one button. With <paramref name="maskClose"/> a tap beside it answers too.</summary>
    public TipsNode Alert(string notice, Action? call = null, bool maskClose = false)
    {
        var window = NewWindow().ShowNotice(notice);
        window.OfferConfirm(call, maskClose);
        return window;
    }

    /// <summary>Asks a question that only its two buttons answer.</summary>
    public TipsNode Confirm(string notice, Action? confirm, Action? cancel = null)
    {
        var window = NewWindow().ShowNotice(notice);
        window.OfferChoice(() => window.Close(confirm), cancel);
        return window;
    }

    /// <summary>Asks for a text. The window stays open for as long as <paramref name="confirm"/> refuses it.</summary>
    /// <param name="inputDefault">The hint in the empty field.</param>
    public void InputWindows(string notice, string inputDefault, Func<string, bool>? confirm, Func<string, bool>? cancel = null)
    {
        var window = NewWindow().ShowNotice(notice);
        var input = window.ShowInput(inputDefault);
        window.OfferChoice(Submit, () => cancel?.Invoke(input.Text));

        void Submit()
        {
            if (confirm?.Invoke(input.Text) != false)
                window.Close();
        }
    }

    private TipsNode NewWindow() => new(this, UILayer.Windows);
}

namespace Kestmoor.Game;

/// <summary>
/// All that the game tells or asks the player outside a page: toasts, windows and masks. Every call returns at once, and the
/// answer comes through its callbacks, after the window has closed.
/// </summary>
public sealed partial class TipsManager
{
    private const float LoadingDelayMills = 500;

    private static readonly TipsManager instance = new();

    private readonly NodePool windows = new("tips/tipPage");

    private TipsManager()
    {
    }

    public static TipsManager GetInstance() => instance;

    /// <summary>Stops all taps, unseen, until it is ended or so many whole seconds have passed.</summary>
    public TipsNode Mask(float endTime)
    {
        var mask = new TipsNode(windows, UILayer.Masks);
        mask.After((int)endTime * 1000, mask.EndMask);
        return mask;
    }

    /// <summary>A <see cref="Mask"/> that shows itself, with a text, once the wait is long enough to be noticed.</summary>
    public TipsNode Loading(string tips, float endTime)
    {
        var mask = Mask(endTime);
        mask.After(LoadingDelayMills, () => mask.ShowLoading(tips));
        return mask;
    }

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

    private TipsNode NewWindow() => new(windows, UILayer.Windows);
}

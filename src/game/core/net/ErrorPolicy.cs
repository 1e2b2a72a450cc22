using CommonProtocol;

namespace Kestmoor.Game;

/// <summary>What the player sees, and what happens next, when one connection is lost or its server refuses a request.</summary>
internal sealed class ErrorPolicy(USocket net, Action? reconnectCall, bool needConfirm)
{
    private const int PauseSeconds = 5;

    private bool show;

    private enum ErrorLevel
    {
        Toast = 1,
        Alert = 2,
        Disconnect = 3,
        Fatal = 4,
    }

    /// <summary>Reconnects by itself, or first asks the player when the registration needs that.</summary>
    public void OnLost()
    {
        if (needConfirm)
            AskToReconnect();
        else
            ReconnectLater();
    }

    /// <summary>Tries once after a pause. An attempt that fails is another loss, so this goes on until one succeeds.</summary>
    private void ReconnectLater()
    {
        var mask = TipsManager.GetInstance().Loading("Reconnecting...", PauseSeconds);
        // Each retry says again which server fails and why, which a retry alone does not tell.
        if (net.Failure is { } why)
            ExtentOfTips.Fly($"服务器 {net.GetNetUrl()} {why}");
        UIManager.NewTask(PauseSeconds * 1000, () =>
        {
            mask.EndMask();
            net.Reconnect(reconnectCall);
        });
    }

    private void AskToReconnect()
    {
        if (show)
            return;
        show = true;
        ExtentOfTips.Confirm("链接断开，是否重新链接", ReconnectNow, Stage.Current.Quit);
    }

    public void ShowRefusal(ErrorCode error)
    {
        net.InvokeWaitingEvent(error.RpcCode, error: true);
        var info = error.Info ?? "";
        switch ((ErrorLevel)error.Level)
        {
            case ErrorLevel.Toast:
                ExtentOfTips.Fly(info);
                break;
            case ErrorLevel.Alert:
                ExtentOfTips.Alert(info);
                break;
            case ErrorLevel.Disconnect:
                net.CloseAll();
                ExtentOfTips.Confirm(info, () => net.Reconnect(null), Stage.Current.Quit);
                break;
            case ErrorLevel.Fatal:
                ExtentOfTips.Alert(info, Stage.Current.Quit);
                break;
        }
    }

    private void ReconnectNow()
    {
        show = false;
        try
        {
            net.Reconnect(reconnectCall);
        }
        catch (Exception failure)
        {
            ExtentOfTips.Alert($"连接失败，请重新登录\n{failure.Message}", Stage.Current.Quit);
        }
    }
}

namespace Kestmoor.Game;

/// <summary>
/// Watches one stage of the way into the game, and offers to try again when it fails or takes too long: a reply that never
/// came would otherwise leave the loading screen up for good.
/// </summary>
internal sealed class LoadingWatch
{
    private const float PatienceMills = 15_000;
    private const string Offer = "加载失败，是否重试？\n<size=22><color=grey>取消将退出游戏</color></size>";

    private readonly Action retry;
    private readonly TaskHelper.GameTaskCell timeOut;
    private TipsNode? question;
    private bool ended;

    public LoadingWatch(Action retry)
    {
        this.retry = retry;
        timeOut = UIManager.NewTask(PatienceMills, Fail);
    }

    /// <summary>Counts an error in place of this reply as a failure.</summary>
    public void Expect(MsgId id) => LogicService.Net.ListenMsgIdWait((int)id, error =>
    {
        if (error)
            Fail();
    });

    /// <summary>Stops watching, and withdraws the offer if it has been made.</summary>
    public void End()
    {
        ended = true;
        timeOut.Cancel();
        question?.EndMask();
    }

    private void Fail()
    {
        if (!ended)
            question ??= ExtentOfTips.Confirm(Offer, retry, Stage.Current.Quit);
    }
}

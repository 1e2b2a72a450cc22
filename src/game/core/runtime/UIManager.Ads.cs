namespace Kestmoor.Game;

public sealed partial class UIManager
{
    private const int SecondsAfterAd = 60;
    private const int SecondsAfterAdError = 20;

    private AdHelper ad = null!;
    private long nextAdTime;

    /// <summary>Shows a reward video, at most one a minute, and acts when it has been watched to its end.</summary>
    /// <param name="adName">Names the placement in the analytics.</param>
    /// <param name="error">Takes the kit's error text, which otherwise shows in an alert.</param>
    public void GetAd(Action complete, string adName, Action<string>? error = null)
    {
        if (nextAdTime - UtilsExtend.CurTimeOfSeconds() is > 0 and var wait)
        {
            ExtentOfTips.Fly($"请等待{wait}秒");
            return;
        }

        var mask = TipsManager.GetInstance().Loading("加载广告ing", 5);
        ad.ShowAd(() => TaskHelper.NewTask(OnPlayed), text => TaskHelper.NewTask(() => OnError(text)));

        void OnPlayed()
        {
            Finish(SecondsAfterAd);
            complete();
            LogPush.NewLog(LogPush.LogType.AdWatch, record => record.Message = adName);
        }

        void OnError(string text)
        {
            Finish(SecondsAfterAdError);
            if (error is null)
                ExtentOfTips.Alert(text);
            else
                error(text);
        }

        void Finish(int pause)
        {
            nextAdTime = UtilsExtend.CurTimeOfSeconds() + pause;
            mask.EndMask();
        }
    }
}

namespace Kestmoor.Game;

public sealed partial class UIManager
{
    private const int SecondsBetweenAds = 60;

    // After an error the next ad may come 20 s later, so the error counts as an ad watched 40 s ago.
    private const int SecondsOfAnError = 40;

    private AdHelper ad = null!;
    private long lastClickATime;

    /// <summary>Shows a reward video, at most one a minute, and acts when it has been watched to its end.</summary>
    /// <param name="adName">Names the placement in the analytics.</param>
    /// <param name="error">Takes the kit's error text, which otherwise shows in an alert.</param>
    public void GetAd(Action complete, string adName, Action<string>? error = null)
    {
        var now = UtilsExtend.CurTimeOfSeconds();
        if (now - lastClickATime <= SecondsBetweenAds - 1)
        {
            ExtentOfTips.Fly($"请等待{lastClickATime + SecondsBetweenAds - now}秒");
            return;
        }

        var mask = TipsManager.GetInstance().Loading("加载广告ing", 5);
        ad.ShowAd(() => TaskHelper.NewTask(OnPlayed), text => TaskHelper.NewTask(() => OnError(text)));

        void OnPlayed()
        {
            Finish(0);
            complete();
            LogPush.NewLog(LogPush.LogType.AdWatch, record => record.Message = adName);
        }

        void OnError(string text)
        {
            Finish(SecondsOfAnError);
            if (error is null)
                ExtentOfTips.Alert(text);
            else
                error(text);
        }

        void Finish(int secondsAgo)
        {
            lastClickATime = UtilsExtend.CurTimeOfSeconds() - secondsAgo;
            mask.EndMask();
        }
    }
}

namespace Kestmoor.Servers;

/// <summary>The options page's reward video: gold for each one watched, a few times a day. The calendar resets the count.</summary>
public sealed class RewardVideos : Feature
{
    /// <summary>As many as the options page offers.</summary>
    public const int DailyVideos = 6;

    /// <summary>The gold of one video for each level of the role, so that it keeps its worth as the role grows.</summary>
    public const long GoldPerLevel = 1_000;

    /// <summary>Gives the gold by the item push; the reply carries nothing, and the client counts the video itself.</summary>
    [Handler]
    public ResWatchAd Watch(Player player, ReqWatchAd request)
    {
        var ads = player.Info.AdTime;
        Refusal.Unless(ads.GoldAdTimes < DailyVideos, "观看次数不足");
        ads.GoldAdTimes++;
        player.Reward(Goods.Gold(GoldPerLevel * Math.Max(1, player.Info.Level)));
        return new();
    }
}

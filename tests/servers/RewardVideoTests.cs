/*
 * Checks the gold that watched videos pay to a level 10 role, up to the daily limit and over a new
 * login.
 */
namespace Kestmoor.Servers.Tests;

public sealed class RewardVideoTests : ServerTest
{
    [Fact]
    public void Each_video_gives_gold_by_level_until_the_days_six_are_watched()
    {
        var bot = Join(player => player.Info.Level = 10);
        // Clears notices left from joining, so that Single below sees one video's pay alone.
        bot.Take<ItemChangeNotify>();

        for (var video = 1; video <= RewardVideos.DailyVideos; video++)
        {
            bot.Ask<ResWatchAd>(new ReqWatchAd());
            Assert.Equal(10_000, bot.Take<ItemChangeNotify>().Single().List.Single().Count);
        }

        Assert.Equal("观看次数不足", bot.Refusal(new ReqWatchAd()));
        Assert.Empty(bot.Take<ItemChangeNotify>());
        var again = LogInAgain(bot);
        Assert.Equal((60_000L, 6), (again.Player.Bag.Count(Goods.GoldId), again.Info.AdTime.GoldAdTimes));

        // The next day offers them again.
        Skip(TimeSpan.FromHours(12));
        // Noon plus twelve hours is midnight, so the count reads 1, not 7.
        again.Ask<ResWatchAd>(new ReqWatchAd());
        Assert.Equal(1, again.Player.Info.AdTime.GoldAdTimes);
    }
}

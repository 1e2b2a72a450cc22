/*
 * Works the options page and checks that its effects last: the switches and the frame rate, the
 * gift code's levels, and the video's gold with its daily count. Both tests log in again before
 * the final checks, so that those do not rest on the page as it was left.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class OptionJourneys
{
    [Fact]
    public void The_gift_code_lifts_the_role_and_the_options_outlast_a_restart()
    {
        using var game = GameJourney.Enter();
        var level = game.Saved.Level;

        // The code field is still empty here, and that counts as an invalid code.
        game.Tap("Option").Tap("cdKey/btn").Shows("无效激活码");
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn").Shows("获得奖励");
        game.Screenshot("options-gift");
        Assert.True(game.Saved.Level > level);
        game.TapText("确定").Wait(0.5);
        game.Tap("closeDamageText/switch/on").Tap("qualitySetting/switch/low").Wait(0.5);
        Assert.Equal(30, game.Stage.FrameRate);

        game.LogInAgain();
        // Checked before the options page is opened, so the saved quality must take effect without
        // it.
        Assert.Equal(30, game.Stage.FrameRate);
        game.Tap("Option").Wait(0.5);
        Assert.False(game.Find("closeDamageText/switch/on").Get<Toggle>()!.IsOn);
        // This switch was not touched and must still be on, unlike the one above.
        Assert.True(game.Find("closeSkillEffect/switch/on").Get<Toggle>()!.IsOn);
        Assert.True(game.Find("qualitySetting/switch/low").Get<Toggle>()!.IsOn);
        game.Screenshot("options-after-restart");
    }

    [Fact]
    public void A_watched_video_pays_gold_and_the_day_s_count_outlasts_a_new_login()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 5);
        var gold = game.Saved.Bag.Count(Goods.GoldId);

        game.Tap("Option").Tap("adBtn").Shows("每天可以观看6次广告").TapText("确定");
        game.Tap("adBtn").Shows("倒计时结束后即可获得奖励").Wait(5).Shows("恭喜获得").Screenshot("options-video-gold");
        // One video pays 5,000 gold and raises the day's count from 0 to 1.
        Assert.Equal((gold + 5_000, 1), (game.Saved.Bag.Count(Goods.GoldId), game.Saved.Info.AdTime.GoldAdTimes));

        game.LogInAgain();
        Assert.Equal(1, game.Saved.Info.AdTime.GoldAdTimes);
    }
}

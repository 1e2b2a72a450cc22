namespace Kestmoor.Journeys.Tests;

public sealed class RewardJourneys
{
    [Fact]
    public void The_days_rewards_open_on_entering_and_each_is_taken_once()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.RewardData.SignDay = 2;
            role.Info.RewardData.CreateDay = 3;
            role.Info.VipLevel = 1;
            role.Common.OnlineTaskStartTimeSec = 11 * 60;
        }, closePopups: false);

        game.Shows("当前拥有签到牌:2").Screenshot("rewards-sign-in");
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:3");
        game.TapText("需签到牌:3").Shows("恭喜获得").TapText("确定").Shows("当前拥有签到牌:0");
        Assert.Equal((0, 1L), (game.Saved.Info.RewardData.SignDay, game.Saved.Bag.Count(427)));

        game.TapText("开服七天").Shows("第6天").Shows("未达标").Screenshot("rewards-seven-days");
        game.TapText("第1天").Shows("恭喜获得").TapText("确定").Screenshot("rewards-seven-days-taken");
        Assert.Equal([1], game.Saved.Info.RewardData.SevenDayTaked);

        game.TapText("在线奖励").Shows("领取").Screenshot("rewards-online");
        game.TapText("领取").Shows("恭喜获得").TapText("确定").Shows("11/30");
        Assert.Equal(2, game.Saved.Common.OnlineTaskId);

        game.TapText("活跃签到").Shows("活跃等级:1").Screenshot("rewards-activity");
        game.Tap("Vip/Button").TapText("确定").Shows("恭喜获得");

        game.LogInAgain().Shows("Lv.1");
        Assert.Equal((0, 2), (game.Saved.Info.RewardData.SignDay, game.Saved.Common.OnlineTaskId));
    }

    [Fact]
    public void A_new_day_in_mid_play_starts_the_sign_in_and_the_time_online_again()
    {
        using var game = GameJourney.Enter(role => role.Common.OnlineTaskId = 3, closePopups: false);
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:1").Tap("signSys/Btn").Shows("今日已签到");

        // The page stays open over midnight.
        game.Clock.Advance(TimeSpan.FromHours(12) - TimeSpan.FromSeconds(2));
        game.Wait(4);
        Assert.Equal((1, 2), (game.Saved.Common.OnlineTaskId, game.Saved.Info.RewardData.CreateDay));
        game.Tap("signSys/Btn").Shows("当前拥有签到牌:2");
        game.TapText("在线奖励").Shows("0/10").Screenshot("rewards-new-day");

        game.LogInAgain();
        Assert.Equal((2, 1), (game.Saved.Info.RewardData.SignDay, game.Saved.Common.OnlineTaskId));
    }
}

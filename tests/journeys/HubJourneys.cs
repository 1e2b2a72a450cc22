namespace Kestmoor.Journeys.Tests;

/// <summary>The activity hub's entries, opened by their buttons rather than by what the game opens on its own.</summary>
public sealed class HubJourneys
{
    [Fact]
    public void Once_the_seven_days_are_taken_the_reward_page_opens_on_the_sign_in_and_signs_in()
    {
        using var game = GameJourney.Enter(role => role.Info.RewardData.SevenDayTaked.AddRange([1, 2, 3, 4, 5, 6, 7]));

        game.Tap("GamePlay").Tap("Content/RewardBtn").Shows("当前拥有签到牌:0").Screenshot("rewards-seven-days-done");
        var tabs = game.Find("btnGroup").Children.Where(tab => tab.Active).Select(tab => tab.Find("Text")!.Get<Label>()!.PlainText);
        Assert.Equal(["每日签到", "活跃签到", "在线奖励"], tabs);
        Assert.False(game.NodeIsShown("sevenDay"));

        game.Tap("signSys/Btn").Shows("当前拥有签到牌:1");
        Assert.Equal(1, game.Saved.Info.RewardData.SignDay);

        game.LogInAgain().Tap("GamePlay").Tap("Content/RewardBtn").Shows("当前拥有签到牌:1");
        game.Tap("signSys/Btn").Shows("今日已签到");
        Assert.Equal(1, game.Saved.Info.RewardData.SignDay);
    }
}

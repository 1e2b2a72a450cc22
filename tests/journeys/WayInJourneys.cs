using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

public sealed class WayInJourneys
{
    [Fact]
    public void A_seeded_role_logs_in_with_its_password_and_comes_back_after_a_restart()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 12, JobEnum.Archer, "试灯人");
        game.Shows("试灯人").Shows("Lv.12").Screenshot("way-in-main-screen");
        Assert.True(game.Saved.IsOnline);

        game.LogInAgain().Shows("Lv.12");
    }

    [Theory]
    [InlineData("tap", "taptap")]
    [InlineData("moor", "hykb")]
    public void A_new_player_comes_in_through_the_store_and_finds_the_same_role_after_a_restart(string store, string channel)
    {
        using var game = new GameJourney();
        game.Settings = game.Settings with { Store = store };
        _ = game.Servers;
        game.Start().Booted().Agree().TapText("一键登录");
        game.ChooseServer().Shows("提灯出发").Screenshot($"create-role-{channel}");
        game.CreateRole(JobEnum.Wizard, "雾中客").OnMainScreen().Shows("雾中客").Shows("Lv.1");

        var role = game.Servers.World.Players.Find("雾中客")!;
        Assert.Equal(JobEnum.Wizard, (JobEnum)role.Info.Job);

        game.LogInAgain(again => again.Agree().TapText("一键登录")).Shows("雾中客");
        Assert.Single(game.Servers.World.Players.All());
    }
}

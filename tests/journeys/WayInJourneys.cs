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
}

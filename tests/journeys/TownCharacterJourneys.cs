/*
 * Checks that the town's elder refuses a role at level 39 and receives it at level 40. One role
 * plays both halves: the server raises it between two taps on the elder, and afterwards only the
 * rebirth's own condition stands in the way.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class TownCharacterJourneys
{
    [Fact]
    public void The_elder_of_rebirths_is_locked_until_level_40_and_then_opens_the_rebirth()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 39);
        // Only the elder is gated: the job page's way to the rebirth opens below level 40 too.
        game.Tap("roleBtn").Tap("tabs/job").Tap("rebirthBtn").Shows("转生条件：达60级");
        game.CloseModalPages();
        game.Tap("battleBtn").Tap("BackTown").Shows("前往城镇").Tap("yesBtn").Shows("守灯镇");
        TownJourneys.WalkNear((3, 5), game);
        game.Tap(TownJourneys.CharacterOnScreen(game, "转生长老")).Shows("等级达到40级后解锁角色转生");
        Assert.False(game.NodeIsShown("btnRebirth"));

        // Exactly the experience for level 40 is given, which tries the gate at its lowest passing
        // level.
        game.Servers.World.Change(() => game.Saved.Give(game.Saved.ExperienceTo(40)));
        game.Shows("Lv.40").Shows("角色转生已解锁").Hides("角色转生已解锁").Hides("完成40级");
        game.Tap(TownJourneys.CharacterOnScreen(game, "转生长老")).Shows("转生条件：达60级").Screenshot("rebirth-from-town");
        game.Shows("下降到：30级").Tap("btnRebirth").Shows("需求等级不足");
        Assert.DoesNotContain("确定转生吗", game.Texts());
        Assert.Equal((0, 40), (game.Saved.Info.RebornLevel, game.Saved.Level));
    }
}

using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class MainScreenJourneys
{
    private const int Sword = 80;

    [Fact]
    public void Pushed_gold_experience_and_equipment_move_the_bars_level_up_unlock_and_show_in_a_window()
    {
        using var game = GameJourney.Enter();
        game.Shows("Lv.1").Tap("TopUI/Mail").Shows("邮件功能").Hides("邮件功能");

        game.Servers.World.Change(() => game.Saved.Reward(Goods.Gold(123_456), game.Saved.ExperienceTo(3), new Goods(Sword, 1)));
        game.Shows("恭喜获得").Shows("12.3万").Shows("Lv.3").Shows("邮件功能已解锁").Screenshot("pushed-state");
        Assert.Equal(3, game.Saved.Level);

        var slot = game.Stage.Root.Subtree().First(node => node.ActiveInScene && node.Get<Label>()?.PlainText == "橡木短剑").Parent!;
        game.Tap(slot.Path).Shows("战士可以用").Screenshot("pushed-item-tip");
    }
}

/*
 * Changes the servers' world under a running game and checks what the player sees of it. One test
 * pushes a reward and follows it through the bars, the level and the item's window. The other
 * sends messages of different levels through Alert, holds back a reply, drops the connection and
 * ends with the game asked to quit, so its steps depend on their order.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

public sealed class MainScreenJourneys
{
    /// <summary>
    /// The item id of the equipment pushed below, which the window names 橡木短剑.
    /// </summary>
    private const int Sword = 80;

    [Fact]
    public void Pushed_gold_experience_and_equipment_move_the_bars_level_up_unlock_and_show_in_a_window()
    {
        using var game = GameJourney.Enter();
        // The toast for the locked mail has to go first, because the unlock message awaited later
        // begins with the same words.
        game.Shows("Lv.1").Tap("TopUI/Mail").Shows("邮件功能").Hides("邮件功能");

        // The gold is shown in units of ten thousand with one decimal, so 123,456 reads 12.3万.
        game.Servers.World.Change(() => game.Saved.Reward(Goods.Gold(123_456), game.Saved.ExperienceTo(3), new Goods(Sword, 1)));
        game.Shows("恭喜获得").Shows("12.3万").Shows("Lv.3").Shows("邮件功能已解锁").Screenshot("pushed-state");
        Assert.Equal(3, game.Saved.Level);

        // The label only carries the name; its parent is the node that takes the tap.
        var slot = game.Stage.Root.Subtree().First(node => node.ActiveInScene && node.Get<Label>()?.PlainText == "橡木短剑").Parent!;
        game.Tap(slot.Path).Shows("战士可以用").Screenshot("pushed-item-tip");
    }

    [Fact]
    public void Refusals_show_by_their_level_a_slow_reply_masks_late_and_escape_asks_before_quitting()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 12);
        Alert(game, "只是提醒", ErrorLevel.Toast).Shows("只是提醒").Hides("只是提醒");
        Alert(game, "请注意", ErrorLevel.Alert).Shows("请注意").TapText("确定");
        game.Hides("请注意");

        // A request masks the screen at once, and says so after half a second.
        game.Tap("TopUI/Option").Shows("兑换");
        // Only the gift code's request goes unanswered.
        game.Servers.Logic.Ignores = id => id == (int)LogicSer.MsgId.CdKeyReward;
        // At 0.4 seconds the words must still be missing; the 0.2 added below pass the half
        // second.
        game.Fill("cdKey/val", "TOUR").Tap("cdKey/btn").Wait(0.4);
        Assert.DoesNotContain("connecting...", game.Texts());
        game.Wait(0.2).Shows("connecting...").Screenshot("wait-mask");
        game.Servers.Logic.Ignores = null;
        game.Wait(10).Hides("connecting...");
        game.CloseModalPages();

        // The connection is closed, and opened again at the player's word, without a login.
        Alert(game, "请重新连接", ErrorLevel.ReconnectOrQuit).Shows("请重新连接");
        game.Until(() => !game.Saved.IsOnline, "the logic connection to close");
        game.TapText("确定").Until(() => game.Servers.Logic.ConnectionCount == 1, "a new logic connection");
        // A new connection alone does not bring the role online, hence the login that follows.
        Assert.False(game.Saved.IsOnline);

        game.LogInAgain();
        game.Press(Key.Escape).Shows("不再玩会儿了嘛?").Tap("noBtn").Hides("不再玩会儿了嘛?");
        Assert.False(game.Stage.QuitRequested);
        Alert(game, "账号异常", ErrorLevel.Quit).Shows("账号异常").TapText("确定");
        game.Until(() => game.Stage.QuitRequested, "the game to quit");
    }

    private static GameJourney Alert(GameJourney game, string text, ErrorLevel level)
    {
        game.Servers.World.Change(() => game.Saved.Alert(text, level));
        return game;
    }
}

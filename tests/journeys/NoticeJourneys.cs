/*
 * Checks two things that reach a player without a request: the notice of a rival's first kill and
 * the goods of a paid purchase. Both tests cause the event directly in the servers' world, then
 * follow it to the screen, and the purchase also into the saved bag and through a new login.
 */
using Kestmoor.Bots;
using Kestmoor.Servers;
using PlanTable;

namespace Kestmoor.Journeys.Tests;

/// <summary>What the servers tell a player outside any request: a server's first, and a purchase that a store took.</summary>
public sealed class NoticeJourneys
{
    [Fact]
    public void A_rivals_first_kill_of_a_book_monster_is_told_in_yellow_among_the_system_lines()
    {
        var monster = Rows.Get<Monster>(Rows.All<TujianShow>()[0].MonName);
        // Digits are dropped from the monster's name, so one called 沼狼12 would be told as 沼狼.
        var notice = $"恭喜雾沼游侠成为全服首位击杀{string.Concat(monster.Name.Where(letter => !char.IsDigit(letter)))}的勇士";
        using var game = GameJourney.Enter(role => role.Info.Level = 5);
        using var rival = Bot.Join(game.Servers, "雾沼游侠");

        // The kill is raised as an event, with no fight behind it.
        game.Servers.World.Change(() => rival.Player.Raise(new MonsterKilled(monster, rival.Player.Level)));
        // The battle screen's strip shows the newest line for a while.
        game.Shows(notice);
        game.Tap("battle/chatBtn").TapText("系统").Shows(notice).Screenshot("chat-system-notice");
        // The battle strip may show the same words, so only a visible label under the chat list
        // counts, and there must be exactly one.
        var line = game.Stage.Root.Subtree().Select(node => node.Get<Label>()).Single(label => label is { Node.ActiveInScene: true }
            && label.Node.Path.Contains("chatList", StringComparison.Ordinal) && label.PlainText.Contains(notice, StringComparison.Ordinal))!;
        // Text keeps the colour tags that PlainText leaves out, so the search uses the one and
        // this check the other.
        Assert.Equal($"系统: <color=yellow>{notice}</color>", line.Text);
    }

    [Fact]
    public void A_purchase_that_a_store_took_shows_its_goods_and_puts_them_in_the_bag_for_good()
    {
        var tier = Rows.All<Recharge>()[0];
        var stones = Goods.Parse(tier.Reward[0]);
        using var game = GameJourney.Enter();

        game.Servers.World.Change(() => game.Servers.World.Feature<Recharges>().Paid(game.Saved, tier));
        game.Shows("购买成功").Shows($"{Rows.Get<PlanTable.Item>(stones.ItemId).Name}").Screenshot("purchase");
        game.TapText("确定").Hides("购买成功");
        RoleRecord.AwaitAgreement(game, () => game.Saved);
        // The exact count also shows that the goods were given once; the same check after the new
        // login shows they were neither lost nor given again.
        Assert.Equal(stones.Count, game.Saved.Bag.Count(stones.ItemId));

        game.LogInAgain();
        RoleRecord.AwaitAgreement(game, () => game.Saved);
        Assert.Equal(stones.Count, game.Saved.Bag.Count(stones.ItemId));
    }
}

/*
 * Sells from the bag in two ways, by the selling rules and by an item's tip, and compares the
 * screen with the servers afterwards. Both journeys go to town first, so that loot from the fight
 * does not change the bag meanwhile. They wait for the saved bag or the page to change before they
 * compare.
 */
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

// Every way of selling leaves the bag the same on the screen and on the servers, whatever it sells.
public sealed partial class BagJourneys
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_selling_rules_take_what_they_sold_out_of_the_bag_however_many_pieces(int pieces)
    {
        var piece = 0;
        using var game = GameJourney.Enter(role =>
        {
            piece = Armoury.PiecesFor(role.Info.Job, level: 1)[0].Id;
            // The pieces have quality 0 because the rule set below stands under key 0.
            for (var i = 0; i < pieces; i++)
                role.Give(role.World.NewEquipment(piece, quality: 0));
            role.Info.SellData = new() { RankAutoSellData = { [0] = new() { Enable = true, StrengtheningLevel = 1, AdditionalLevel = 1, ELevel = 100 } } };
        });
        InTown(game);
        game.Tap("roleBtn").Shows("整理").Tap("btnGroup/sellBtn").Shows("普通装备");
        game.Tap("page/confirm").Shows("将自动出售").TapText("确定").Hides("普通装备");
        Assert.DoesNotContain(game.Saved.Bag.Items, item => item.ItemId == piece);
        game.Agrees();
        // The colon and the x enclose the id, so 56 would not match an entry for 569.
        Assert.DoesNotContain(RoleRecord.Shown().Bag.Split(' '), entry => entry.Contains($":{piece}x", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tip_sells_a_piece_a_single_stone_and_part_of_a_stack_and_the_bag_agrees_after_each()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Give(new Goods(TemperStone, 5), new Goods(ForgeStone, 1));
            role.Give(role.World.NewItem(Sword));
        });
        InTown(game);
        game.Tap("roleBtn").Shows("整理");

        // Settled runs before CellOf is evaluated, so the cell is read from the bag as it stands
        // after the last reply, and no wait mask takes the press.
        Settled(game).Tap(CellOf(game, Sword)).TapText("出售").Shows("确定出售吗？").TapText("确定");
        game.Until(() => ItemOf(game, Sword) is null, "the sword to be sold");
        game.Agrees();
        Settled(game).Tap(CellOf(game, ForgeStone)).TapText("出售").Shows("确定出售吗？").TapText("确定");
        game.Until(() => ItemOf(game, ForgeStone) is null, "the stone to be sold");
        game.Agrees();
        // A stack asks for a number where the single stone above asked only for a yes; selling 2
        // of 5 leaves 3.
        Settled(game).Tap(CellOf(game, TemperStone)).TapText("出售").Shows("选择数量");
        game.Fill("page/Count", "2").Press(Key.Enter).Tap("page/btn").Until(() => game.Saved.Bag.Count(TemperStone) == 3, "two stones to be sold");
        game.Agrees();
        Assert.Equal(RoleRecord.Saved(game.Saved), RoleRecord.Shown());
    }
}

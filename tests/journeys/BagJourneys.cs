using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

/// <summary>The bag, worn equipment and holy water, on the role panel, against the local servers while the fights go on.</summary>
public sealed class BagJourneys
{
    private const int TemperStone = 428, ForgeStone = 429, AscensionStone = 422, BagTicket = 601, Book = 442;
    private const int Sword = 569, Shield = 570;

    [Fact]
    public void Items_move_within_a_page_and_across_pages_a_refused_overlap_puts_them_back_and_a_page_sorts()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Package.PackSize = 2;
            role.Give(new Goods(TemperStone, 12));
            role.Give(role.World.NewItem(Shield));
        });
        game.Tap("roleBtn").Shows("整理");
        var (stone, shield) = (ItemOf(game, TemperStone), ItemOf(game, Shield));
        Assert.Equal([(0, 0, 0), (0, 1, 0)], new[] { PlaceOf(stone), PlaceOf(shield) });

        Calm(game).Drag(CellAt(game, 0, 0), CellAt(game, 7, 9)).Until(() => PlaceOf(ItemOf(game, TemperStone)) == (0, 7, 9), "a move");

        // Laid at (6, 7) the shield would cover the stone's cell, so the server refuses and it goes back.
        Calm(game).Drag(CellAt(game, 1, 0), CellAt(game, 6, 7)).Frames(20).Screenshot("bag-refused-overlap");
        Assert.Equal((0, 1, 0), PlaceOf(ItemOf(game, Shield)));

        game.Hold(CellAt(game, 7, 9)).MoveTo(game.PointOf("listOfPack/item_1")).Frames(5).MoveTo(CellAt(game, 3, 4)).Release();
        game.Until(() => PlaceOf(ItemOf(game, TemperStone)) == (1, 3, 4), "a move to the second page");

        game.Tap("btnGroup/sortBtn").Until(() => PlaceOf(ItemOf(game, TemperStone)) == (1, 0, 0), "the page to be sorted");
        game.Screenshot("bag-second-page-sorted");

        game.LogInAgain().Tap("roleBtn").Tap("listOfPack/item_1").Shows("12");
        Assert.Equal((1, 0, 0), PlaceOf(ItemOf(game, TemperStone)));
    }

    [Fact]
    public void The_tip_sells_locks_uses_and_teaches_and_a_refused_sale_changes_nothing()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Common.ExtraAttribute!.Strength = role.Common.ExtraAttribute.Health = 200;
            role.Give(new Goods(TemperStone, 12), new Goods(BagTicket, 1), new Goods(Book, 1));
            role.Give(role.World.NewItem(Sword));
        });
        game.Tap("roleBtn").Shows("整理");
        var gold = game.Saved.Bag.Count(Goods.GoldId);

        Calm(game).Tap(CellAt(game, 0, 0)).TapText("出售").Shows("选择数量").Screenshot("bag-count-dialog");
        game.TapText("确定").Until(() => game.Saved.Bag.Count(TemperStone) == 0, "the stones to be sold");
        Assert.True(game.Saved.Bag.Count(Goods.GoldId) >= gold + 12 * 500);

        var sword = CellOf(game, Sword);
        Calm(game).Tap(sword).TapText("锁定").Until(() => ItemOf(game, Sword).Locked, "the sword to be locked");
        Calm(game).Tap(sword).Shows("解锁").TapText("出售").Shows("确定出售吗？").TapText("确定").Shows("锁定的装备不能出售");
        Assert.True(ItemOf(game, Sword).Locked);

        Calm(game).Tap(CellOf(game, BagTicket)).TapText("使用").Until(() => game.Saved.Info.Package.PackSize == 2, "a second page");
        game.Find("listOfPack/item_1");

        Calm(game).Tap(CellOf(game, Book)).TapText("学习")
            .Until(() => game.Saved.State<SkillBook>().Learned.Exists(skill => skill.SkillId == 26), "the skill to be learned");
        Assert.Equal(0, game.Saved.Bag.Count(Book));

        game.LogInAgain().Tap("roleBtn").Shows("整理").Tap(CellOf(game, Sword)).Shows("解锁");
    }

    [Fact]
    public void Wearing_compares_with_what_is_worn_and_the_worn_page_takes_it_off_again()
    {
        using var game = GameJourney.Enter(role => role.Give(role.World.NewEquipment(Sword, quality: 2)));
        var spare = ItemOf(game, Sword).ItemUUID;
        game.Tap("roleBtn").Tap(CellOf(game, Sword)).Shows("已装备").Screenshot("bag-wear-comparison");
        game.TapText("主手").Until(() => game.Saved.Info.Equip[2].ItemUUID == spare, "the spare sword to be worn");
        Assert.Single(game.Saved.Bag.Items, item => item.ItemId == Sword);

        game.TapText("装备").Shows("战斗力:").Screenshot("worn-equipment");
        game.Tap("weapon1/itemPage/itemSlot").TapText("卸下").Until(() => !game.Saved.Info.Equip.ContainsKey(2), "a take-off");
        Assert.Equal(2, game.Saved.Bag.Items.Count(item => item.ItemId == Sword));

        game.LogInAgain().Tap("roleBtn").TapText("装备").Shows("战斗力:");
        Assert.False(game.Find("weapon1/itemPage").Find("itemSlot")?.Active ?? false);
    }

    [Fact]
    public void A_stone_dropped_on_a_piece_refines_it_and_one_that_does_not_suit_goes_back()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Give(new Goods(TemperStone, 3), new Goods(ForgeStone, 30), new Goods(AscensionStone, 2));
            role.Give(role.World.NewItem(Sword));
            var forged = role.World.NewItem(Shield);
            forged.StrengthRank = 8;
            role.Give(forged);
        });
        game.Tap("roleBtn").Shows("整理");
        Calm(game).Drag(CellOf(game, TemperStone), CellOf(game, Sword)).Until(() => ItemOf(game, Sword).StrengthRank == 1, "a strengthening");
        Assert.Equal(2, game.Saved.Bag.Count(TemperStone));

        Calm(game).Drag(CellOf(game, AscensionStone), CellOf(game, Sword)).Frames(20);
        Assert.Equal(2, game.Saved.Bag.Count(AscensionStone));
        Assert.Equal(0, ItemOf(game, Sword).StarRank);

        // Past +6 a forging may fail; the stone is spent either way.
        var failed = false;
        for (var attempt = 0; attempt < 15 && !failed; attempt++)
        {
            var (level, stones) = (ItemOf(game, Shield).StrengthRank, game.Saved.Bag.Count(ForgeStone));
            Calm(game).Drag(CellOf(game, ForgeStone), CellOf(game, Shield));
            game.Until(() => game.Saved.Bag.Count(ForgeStone) == stones - 1, "a forging").Frames(10);
            failed = ItemOf(game, Shield).StrengthRank == level;
            Assert.Equal(failed ? level : level + 1, ItemOf(game, Shield).StrengthRank);
        }

        Assert.True(failed);
        game.Shows("失败");
        game.Screenshot("bag-refine-failed");
    }

    /// <summary>Waits until the battle power that flies in after a level-up has gone, since it would take the next press.</summary>
    private static GameJourney Calm(GameJourney game)
    {
        game.Hides("战斗力");
        return game;
    }

    private static LogicSer.Item ItemOf(GameJourney game, int itemId) => game.Saved.Bag.Items.Find(item => item.ItemId == itemId)!;

    private static (int Page, int X, int Y) PlaceOf(LogicSer.Item item) => (item.PackSlot, item.StartAxis!.X, item.StartAxis.Y);

    /// <summary>The middle of a cell of the bag page shown, whether or not an item covers it.</summary>
    private static Vector2 CellAt(GameJourney game, int x, int y) => game.Find($"itemContent/Content/({x}, {y})").GlobalPosition;

    /// <summary>The top-left cell of the first item of a kind, on the page that it lies on.</summary>
    private static Vector2 CellOf(GameJourney game, int itemId)
    {
        var (_, x, y) = PlaceOf(ItemOf(game, itemId));
        return CellAt(game, x, y);
    }
}

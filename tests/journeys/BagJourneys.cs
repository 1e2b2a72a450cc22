using System.Globalization;
using System.Text.RegularExpressions;
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

/// <summary>The bag, worn equipment and holy water, on the role panel, against the local servers while the fights go on.</summary>
public sealed partial class BagJourneys
{
    private const int ShengShui = 799, TemperStone = 428, ForgeStone = 429, AscensionStone = 422, BagTicket = 601, Book = 442;
    private const int Sword = 569, Shield = 570;

    private static readonly int FirstMaterial = Rows.All<PlanTable.Item>().First(row => row.StorageType == 1).Id;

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

        // The combat power that flies in over the grid after a level-up lets the presses through.
        game.Servers.World.Change(() => game.Saved.Give(game.Saved.ExperienceTo(3)));
        game.Shows("战斗力");

        // The same power pushed again takes it away.
        game.Servers.World.Change(() => game.Saved.Push(new LogicSer.AttributeNotify { Sum = game.Saved.Stats, ExtraAttribute = game.Saved.Common.ExtraAttribute }));
        game.Hides("战斗力");
        game.Drag(CellAt(game, 0, 0), CellAt(game, 7, 9));
        game.Until(() => PlaceOf(ItemOf(game, TemperStone)) == (0, 7, 9), "a move");

        // Laid at (6, 7) the shield would cover the stone's cell, so the server refuses and it goes back.
        Settled(game).Drag(CellAt(game, 1, 0), CellAt(game, 6, 7));
        Settled(game).Screenshot("bag-refused-overlap");
        Assert.Equal((0, 1, 0), PlaceOf(ItemOf(game, Shield)));

        game.Hold(CellAt(game, 7, 9)).MoveTo(game.PointOf("listOfPack/Viewport/Content/item_1")).Find("listOfPack/Viewport/Content/item_1/on");
        game.MoveTo(CellAt(game, 3, 4)).Release();
        game.Until(() => PlaceOf(ItemOf(game, TemperStone)) == (1, 3, 4), "a move to the second page");

        game.Tap("btnGroup/sortBtn").Until(() => PlaceOf(ItemOf(game, TemperStone)) == (1, 0, 0), "the page to be sorted");
        game.Screenshot("bag-second-page-sorted");

        game.LogInAgain().Tap("roleBtn").Tap("listOfPack/Viewport/Content/item_1").Shows("12");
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
        // Out of the fight, whose loot would redraw the grid at moments that depend on the machine's speed.
        InTown(game);
        game.Tap("roleBtn").Shows("整理");
        var gold = game.Saved.Bag.Count(Goods.GoldId);

        Settled(game).Tap(CellAt(game, 0, 0)).TapText("出售").Shows("选择数量").Screenshot("bag-count-dialog");
        game.TapText("确定").Until(() => game.Saved.Bag.Count(TemperStone) == 0, "the stones to be sold");
        Assert.True(game.Saved.Bag.Count(Goods.GoldId) >= gold + 12 * 500);
        // The reply and the change of the bag may reach the client frames apart, and each redraws the grid under the
        // pointer: the gold on the top bar, below ten thousand written out in full, comes with the change.
        var paid = game.Saved.Bag.Count(Goods.GoldId).ToString(CultureInfo.InvariantCulture);
        game.Until(() => game.Find("gold/val").Get<Label>()!.PlainText == paid, "the sale's gold on the top bar");

        var sword = CellOf(game, Sword);
        Settled(game).Tap(sword).TapText("锁定").Until(() => ItemOf(game, Sword).Locked, "the sword to be locked");
        // The tip does not hide the padlock of the piece that it shows.
        Settled(game).Tap(sword).Shows("解锁").Find("slotContent/equipMaskSlot/locked Mark of this node");
        game.TapText("出售").Shows("确定出售吗？").TapText("确定").Shows("锁定的装备不能出售");
        Assert.True(ItemOf(game, Sword).Locked);

        Settled(game).Tap(CellOf(game, BagTicket)).TapText("使用").Until(() => game.Saved.Info.Package.PackSize == 2, "a second page");
        game.Find("listOfPack/Viewport/Content/item_1");

        Settled(game).Tap(CellOf(game, Book)).TapText("学习")
            .Until(() => game.Saved.State<SkillBook>().Learned.Exists(skill => skill.SkillId == 26), "the skill to be learned");

        game.LogInAgain().Tap("roleBtn").Shows("整理").Tap(CellOf(game, Sword)).Shows("解锁");
    }

    [Fact]
    public void Wearing_compares_with_what_is_worn_and_the_worn_page_takes_it_off_again()
    {
        int ring = 0, helmet = 0;
        using var game = GameJourney.Enter(role =>
        {
            // Powers enough for any first piece, so that only the buttons decide where each goes.
            role.Common.ExtraAttribute!.Strength = role.Common.ExtraAttribute.Health = 5000;
            ring = FirstPiece(LogicSer.EquipType.ItemTypeRing, role.Info.Job);
            helmet = FirstPiece(LogicSer.EquipType.ItemTypeHet, role.Info.Job);
            role.Give(role.World.NewEquipment(Sword, quality: 2));
            foreach (var piece in new[] { Shield, ring, helmet })
                role.Give(role.World.NewItem(piece));
        });
        var spare = ItemOf(game, Sword).ItemUUID;
        game.Tap("roleBtn").Tap(CellOf(game, Sword)).Shows("已装备").Screenshot("bag-wear-comparison");
        game.TapText("主手").Until(() => game.Saved.Info.Equip[2].ItemUUID == spare, "the spare sword to be worn");
        Assert.Single(game.Saved.Bag.Items, item => item.ItemId == Sword);

        // An off-hand piece offers only the off hand, a ring either hand, and any other piece its one place. The power banner
        // that each change raises lies over the bag's first row, so each tap waits for it to go.
        var shield = ItemOf(game, Shield).ItemUUID;
        Settled(game).Hides("战斗力").Tap(CellOf(game, Shield)).TapText("副手")
            .Until(() => game.Saved.Info.Equip.GetValueOrDefault(3)?.ItemUUID == shield, "the shield worn in the off hand");
        var ringUid = ItemOf(game, ring).ItemUUID;
        Settled(game).Hides("战斗力").Tap(CellOf(game, ring)).Shows("壹号").TapText("贰号")
            .Until(() => game.Saved.Info.Equip.GetValueOrDefault(8)?.ItemUUID == ringUid, "the ring worn on the second hand");
        var helmetUid = ItemOf(game, helmet).ItemUUID;
        Settled(game).Hides("战斗力").Tap(CellOf(game, helmet)).TapText("穿戴")
            .Until(() => game.Saved.Info.Equip.GetValueOrDefault(4)?.ItemUUID == helmetUid, "the helmet worn");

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
        Settled(game).Drag(CellOf(game, TemperStone), CellOf(game, Sword)).Until(() => ItemOf(game, Sword).StrengthRank == 1, "a strengthening");
        Assert.Equal(2, game.Saved.Bag.Count(TemperStone));

        // Passing over a piece on the way to an empty cell is a move, not a refining.
        Settled(game).Hold(CellOf(game, TemperStone)).MoveTo(CellOf(game, Sword)).MoveTo(CellAt(game, 7, 9)).Release();
        game.Until(() => PlaceOf(ItemOf(game, TemperStone)) == (0, 7, 9), "the stones moved");
        Assert.Equal((1, 2), (ItemOf(game, Sword).StrengthRank, game.Saved.Bag.Count(TemperStone)));

        // A drag that the window loses, or whose page closes, refines and moves nothing; what arrived meanwhile is drawn.
        Settled(game).Hold(CellOf(game, TemperStone)).MoveTo(CellOf(game, Sword));
        game.Servers.World.Change(() => game.Saved.Give(new Goods(BagTicket, 1)));
        game.Frames(5).Stage.SetFocus(false);
        game.Release().Until(() => Rectangles(game) == game.Saved.Bag.Items.Count(item => item.PackSlot == 0), "the ticket drawn");
        var bag = game.Find("rolePage/pages/bag");
        game.Hold(CellOf(game, TemperStone)).MoveTo(CellAt(game, 5, 9));
        bag.Active = false;
        game.Release();
        bag.Active = true;
        game.Frames(5);
        Assert.Equal(((0, 7, 9), 1, 2), (PlaceOf(ItemOf(game, TemperStone)), ItemOf(game, Sword).StrengthRank, game.Saved.Bag.Count(TemperStone)));
        game.Tap(CellOf(game, TemperStone)).Shows("出售");
        game.CloseModalPages();

        Settled(game).Drag(CellOf(game, AscensionStone), CellOf(game, Sword)).Frames(20);
        Assert.Equal(2, game.Saved.Bag.Count(AscensionStone));
        Assert.Equal(0, ItemOf(game, Sword).StarRank);

        // Past +6 a forging may fail; the stone is spent either way.
        var failed = false;
        for (var attempt = 0; attempt < 15 && !failed; attempt++)
        {
            var (level, stones) = (ItemOf(game, Shield).StrengthRank, game.Saved.Bag.Count(ForgeStone));
            Settled(game).Drag(CellOf(game, ForgeStone), CellOf(game, Shield));
            game.Until(() => game.Saved.Bag.Count(ForgeStone) == stones - 1, "a forging");
            Settled(game);
            failed = ItemOf(game, Shield).StrengthRank == level;
            Assert.Equal(failed ? level : level + 1, ItemOf(game, Shield).StrengthRank);
        }

        Assert.True(failed);
        game.Shows("失败");
        game.Screenshot("bag-refine-failed");
    }

    [Fact]
    public void The_storage_keeps_what_the_full_bag_cannot_and_the_overflow_waits_in_the_temporary_storage()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Package.StorageSize = 2;
            role.Give(new Goods(Sword, 13));
            role.Info.Package.MaterialStorage[FirstMaterial] = 10;
        });
        Assert.Single(game.Saved.Info.Package.TmpStorage.Values, item => item.ItemId == Sword);
        InTown(game);
        WalkTo(game, 5, 17).Tap(game.PointOfText("仓库管家") - new Vector2(0, 70)).Shows("临时仓库").Screenshot("storage");

        // Taking the waiting sword out is refused while the bag is full, and then it waits on.
        game.Tap("tmpStorageBtn").Tap(WaitingEntry(game, Sword)).Shows("背包空间不足");
        Assert.Contains(game.Saved.Info.Package.TmpStorage.Values, item => item.ItemId == Sword);
        game.Tap("TmpStorage/frame/hide").Hides("背包放不下的物品");

        var first = game.Saved.Bag.Items[0].ItemUUID;
        game.Tap("package/Viewport/Content/item_0/0").Until(() => Stored(game).Exists(item => item.ItemUUID == first), "a sword stored");
        game.Tap("tmpStorageBtn").Tap(WaitingEntry(game, Sword))
            .Until(() => !game.Saved.Info.Package.TmpStorage.Values.Any(item => item.ItemId == Sword), "the waiting sword taken");
        Assert.Equal(12, game.Saved.Bag.Items.Count(item => item.ItemId == Sword));
        game.Tap("TmpStorage/frame/hide").Hides("背包放不下的物品");

        game.Tap("storage/sortBtn").Until(() => game.Find("storage/sortBtn/cd").Get<Image>()!.FillAmount > 0, "the sort to rest");
        Assert.Equal((0, 0, 0), PlaceOf(Stored(game).Single()));
        game.Screenshot("storage-sorted");
        // The bag is full again, so the sword stays where it is.
        game.Tap(StorageCell(game, 0, 0)).TapText("取出").Shows("背包空间不足");
        Assert.Equal(first, Stored(game).Single().ItemUUID);

        game.TapText("材料仓库").Shows("10/100").Screenshot("mass-storage");
        game.Tap("page/Viewport/Content/item_0/0/takeOut").Shows("选择数量").TapText("最多").TapText("确定").Shows("取出成功");
        Assert.Equal((0, 10), (game.Saved.Info.Package.MaterialStorage[FirstMaterial], game.Saved.Bag.Count(FirstMaterial)));
        game.TapText("一键存入").Shows("10/100");
        Assert.Equal((10, 0), (game.Saved.Info.Package.MaterialStorage[FirstMaterial], game.Saved.Bag.Count(FirstMaterial)));
        game.Tap("page/Viewport/Content/item_0/0/putIn").Shows("没有可存道具");

        // The stones' storage is the same page over the stone kinds, none of which the role holds.
        game.Tap("close").Hides("一键存入").Tap("jewryStorage").Shows("一键存入").Screenshot("stone-storage");
        Assert.Equal("0/100", game.Find("page/Viewport/Content/item_0/0/Count").Get<Label>()!.PlainText);

        game.LogInAgain();
        Assert.Equal(10, game.Saved.Info.Package.MaterialStorage[FirstMaterial]);
        Assert.Equal(first, Stored(game).Single().ItemUUID);
    }

    [Fact]
    public void Sorting_the_storage_joins_two_stacks_of_one_book()
    {
        const int Book = 469;
        using var game = GameJourney.Enter(role =>
        {
            foreach (var count in new[] { 1, 3 })
                Assert.True(BagPages.StorageGrid(role).TryAdd(role.World.NewItem(Book, count)));
        });
        InTown(game);
        WalkTo(game, 5, 17).Tap(game.PointOfText("仓库管家") - new Vector2(0, 70)).Shows("临时仓库");
        game.Until(() => ShownStacks(game).Count == 2, "the two stored stacks");

        game.Tap("storage/sortBtn").Until(() => ShownStacks(game) is ["4"], "one stack of four").Screenshot("storage-sorted");
        game.Screenshot("storage-sorted-small", new Viewport(405, 720));
        Assert.Equal(4, Stored(game).Single().Count);
        game.LogInAgain();
        Assert.Equal(4, Stored(game).Single().Count);

        // The counts of the stacks that the storage page draws.
        static List<string> ShownStacks(GameJourney game) => [.. game.Find("storage/t1").Children
            .Where(slot => slot.ActiveInScene).Select(slot => slot.Find("val")!.Get<Label>()!.PlainText)];
    }

    private static void InTown(GameJourney game) =>
        game.Tap("BackTown").Shows("是否确定前往城镇").TapText("确定").Shows("守灯镇");

    /// <summary>Steers with the stick towards a cell of the town, aiming anew every half second, until the role is near it.</summary>
    private static GameJourney WalkTo(GameJourney game, int x, int y)
    {
        var stick = game.PointOf("ctrlArea/stick");
        for (var step = 0; step < 60 && Vector2.Distance(Standing(game), new Vector2(x, y)) > 1.5f; step++)
        {
            var from = Standing(game);
            // The map's rows run down the screen.
            game.Hold(stick).MoveTo(stick + (Vector2.Normalize(new Vector2(x - from.X, from.Y - y)) * 70)).Wait(0.5).Release();
        }

        game.Frames(10);
        return game;
    }

    /// <summary>The cell that the map's corner says the role stands on.</summary>
    private static Vector2 Standing(GameJourney game)
    {
        var match = game.Texts().Select(text => Regex.Match(text, @"^X:(\d+) Y:(\d+)$")).First(match => match.Success);
        return new Vector2(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>The place of an item in the temporary storage's list, which shows the best first.</summary>
    private static string WaitingEntry(GameJourney game, int itemId)
    {
        var order = game.Saved.Info.Package.TmpStorage.Values.OrderByDescending(PlanTable.ItemOrder.Point).ToList();
        var index = order.FindIndex(item => item.ItemId == itemId);
        return $"TmpStorage/frame/package/Viewport/Content/item_{index / 8}/{index % 8}";
    }

    private static List<LogicSer.Item> Stored(GameJourney game) => game.Saved.State<StoredItems>().Items;

    private static Vector2 StorageCell(GameJourney game, int x, int y) => game.Find($"storage/Content/({x}, {y})").GlobalPosition;

    /// <summary>
    /// Waits until the last request has its reply. The servers apply a request before they answer it, so a journey that has
    /// seen the change may still find the client's wait mask up, which takes every press.
    /// </summary>
    private static GameJourney Settled(GameJourney game)
    {
        game.Until(() => !game.Stage.Root.Subtree().Exists(node => node.ActiveInScene && node.Name == "tipPage" && node.Find("window") is { Active: false }),
            "the last reply");
        return game;
    }

    /// <summary>The items that the bag page shows.</summary>
    private static int Rectangles(GameJourney game) =>
        game.Stage.Root.Subtree().Count(node => node.ActiveInScene && node.Path.EndsWith("itemContent/slotContent/equipMaskSlot", StringComparison.Ordinal));

    /// <summary>The lowest piece of a kind that a role of the job may wear.</summary>
    private static int FirstPiece(LogicSer.EquipType type, int job) => Rows.All<PlanTable.Item>()
        .Where(row => row.Type == (int)type && (row.NeedOCC == 0 || row.NeedOCC == job)).MinBy(row => row.level)!.Id;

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

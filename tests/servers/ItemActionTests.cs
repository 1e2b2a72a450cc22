/*
 * Tests the item requests through a bot that sends them as a client would. Ask returns the reply
 * of an accepted request, and Refusal returns the message of a rejected one, or null if it was
 * accepted. The usual path is to prepare goods in Join, find their uids, send requests and compare
 * the replies with the live bag or with Saved. The helpers at the end build the common requests.
 * Many checks after a refusal make sure that nothing was used up by it.
 */
namespace Kestmoor.Servers.Tests;

/// <summary>The requests of the bag, the storages, the worn equipment and synthesis: what each changes, and what it refuses.</summary>
public sealed class ItemActionTests : ServerTest
{
    private const int Potion = 374, TemperStone = 428, ForgeStone = 429, CreationStone = 426, BagTicket = 601;
    private const int Sword = 569, Shield = 570, RuneSword = 595, HolyWater = 799;

    [Fact]
    public void A_move_needs_a_free_place_inside_the_page_and_a_sort_packs_the_largest_first()
    {
        var bot = Join(player =>
        {
            // Two pages, numbered 0 and 1.
            player.Info.Package.PackSize = 2;
            player.Give(new Goods(Potion, 5), new Goods(TemperStone, 3));
            player.Give(World.NewItem(Shield));
        });
        var (potion, shield) = (Uid(bot, Potion), Uid(bot, Shield));

        // The last cell of the page: columns run from 0 to 7 and rows from 0 to 9.
        Assert.True(Move(bot, potion, 0, 7, 9));
        Assert.False(Move(bot, shield, 0, 6, 7)); // would cover the potion
        Assert.False(Move(bot, shield, 0, 7, 0)); // two cells wide, so it would leave the grid
        Assert.False(Move(bot, potion, 2, 0, 0)); // no third page
        // Puts the potion on the second page, where the sort of page 0 must leave it alone.
        Assert.True(Move(bot, potion, 1, 3, 3));
        Assert.Equal("没有这件物品", bot.Refusal(new ReqMoveItem { ItemUid = 12345, StartAxis = new() }));

        var sorted = bot.Ask<ResSortPackage>(new ReqSortPackage { Index = 0, Tp = SlotType.Package }).List;
        // The shield is two cells wide, so the stone lands beside it at column 2.
        Assert.Equal([(Shield, 0, 0), (TemperStone, 2, 0)], sorted.Select(item => (item.ItemId, item.StartAxis!.X, item.StartAxis.Y)));
        Assert.Equal((1, 3, 3), Place(bot.Player.Saved<AccountInfo>().Package.Items.Find(item => item.ItemId == Potion)!));
    }

    [Fact]
    public void Selling_pays_the_price_and_never_takes_locked_equipment()
    {
        var bot = Join(player =>
        {
            player.Give(new Goods(Potion, 5));
            player.Give(World.NewItem(Sword));
        });
        var (potion, sword) = (Uid(bot, Potion), Uid(bot, Sword));

        bot.Ask<ResUsedItem>(Sell(potion, 3));
        // Three potions at 100 each.
        Assert.Equal((2, 300), (bot.Player.Bag.Count(Potion), bot.Player.Bag.Count(Goods.GoldId)));
        Assert.Equal("数量无效", bot.Refusal(Sell(potion, -1)));

        // The lock is set by request here, and the same sale goes through once it is lifted.
        bot.Ask<ResEquipSetLock>(new ReqEquipSetLock { Uid = sword, Lock = true });
        Assert.Equal("锁定的装备不能出售", bot.Refusal(Sell(sword, 1)));
        bot.Ask<ResEquipSetLock>(new ReqEquipSetLock { Uid = sword, Lock = false });
        bot.Ask<ResUsedItem>(Sell(sword, 1));
        Assert.DoesNotContain(bot.Player.Bag.Items, item => item.ItemId == Sword);
    }

    [Fact]
    public void Using_items_changes_what_their_effect_names_and_regret_stones_give_back_no_more_than_was_spent()
    {
        const int Scroll = 610, StrengthRegret = 606, StarFruit = 415;
        var bot = Join(player =>
        {
            player.Common.ExtraAttribute!.Strength = 15;
            player.Give(new Goods(BagTicket, 2), new Goods(Scroll, 2), new Goods(StrengthRegret, 2), new Goods(StarFruit, 3));
        });
        var size = bot.Player.Info.Package.PackSize;

        bot.Ask<ResUsedItem>(Use(Uid(bot, BagTicket), 2));
        Assert.Equal(size + 2, bot.Player.Info.Package.PackSize);

        // Two uses do not double the rate again: it stays at 2, and the second scroll adds its
        // 7200 seconds to the time left. World.Now has not moved, as the clock advances only when
        // a test moves it.
        bot.Ask<ResUsedItem>(Use(Uid(bot, Scroll), 1));
        bot.Ask<ResUsedItem>(Use(Uid(bot, Scroll), 1));
        Assert.Equal((2, World.Now + 2 * 7200), (bot.Player.Common.ExpRateValue, bot.Player.Common.ExpRateEndSec));

        // Each star fruit adds 1 to all four attributes, so 15 becomes 18 and the others go from 0
        // to 3.
        bot.Ask<ResUsedItem>(Use(Uid(bot, StarFruit), 3));
        Assert.Equal((18, 3, 3, 3), (bot.Player.Common.ExtraAttribute!.Strength, bot.Player.Common.ExtraAttribute.Agile,
            bot.Player.Common.ExtraAttribute.Health, bot.Player.Common.ExtraAttribute.Knowledge));

        // One stone turns 10 spent points back into free ones. That leaves 8, too few for a second
        // stone, which therefore stays in the bag.
        bot.Ask<ResUsedItem>(Use(Uid(bot, StrengthRegret), 1));
        Assert.Equal((8, 10), (bot.Player.Common.ExtraAttribute!.Strength, bot.Player.Common.AttributePoint));
        Assert.Equal("已分配的属性点不足", bot.Refusal(Use(Uid(bot, StrengthRegret), 1)));
        Assert.Equal(1, bot.Player.Bag.Count(StrengthRegret));
    }

    [Fact]
    public void Each_kind_of_fruit_is_eaten_at_most_500_times()
    {
        const int StrengthFruit = 402, StarFruit = 415;
        var bot = Join(player =>
        {
            player.Info.Level = 20;
            // Starts two below the limit, so both sides of it can be reached with a few fruits.
            player.State<FruitsEaten>().Counts[StrengthFruit] = 498;
            player.Give(new Goods(StrengthFruit, 5), new Goods(StarFruit, 1));
        });
        var strength = bot.Player.Common.ExtraAttribute!.Strength;

        // A request that goes over the limit is refused whole; the two fruits that would still fit
        // are not eaten.
        Assert.Equal("力量果实最多可服用500颗，还能服用2颗", bot.Refusal(Use(Uid(bot, StrengthFruit), 3)));
        bot.Ask<ResUsedItem>(Use(Uid(bot, StrengthFruit), 2));
        Assert.Equal("力量果实已服用500颗，不能再服用", bot.Refusal(Use(Uid(bot, StrengthFruit), 1)));
        // Counted apart from the strength fruit, so it still works. Strength rises by 2 and then
        // by 1.
        bot.Ask<ResUsedItem>(Use(Uid(bot, StarFruit), 1));
        Assert.Equal((strength + 3, 3L), (bot.Player.Common.ExtraAttribute!.Strength, bot.Player.Bag.Count(StrengthFruit)));
        // The count must outlive the session, or a new login would allow another 500.
        Assert.Equal(500, bot.Player.Saved<FruitsEaten>().Counts[StrengthFruit]);
    }

    [Fact]
    public void A_book_used_again_raises_its_skill_up_to_the_skill_cap_and_is_kept_past_it()
    {
        const int Sweep = 4, SweepBook = 469;
        var bot = Join(player =>
        {
            player.Common.ExtraAttribute!.Strength = 100;
            player.Give(new Goods(SweepBook, 2));
        });
        var book = Uid(bot, SweepBook);

        bot.Ask<ResUsedItem>(Use(book, 1));
        // The skill stood at level 1 before, so the first book raises it to 2.
        Assert.Equal(2, bot.Player.State<SkillBook>().LevelOf(Sweep));
        // Sets the level to the cap directly, which saves using a row of books.
        bot.Player.State<SkillBook>().Learned.Find(skill => skill.SkillId == Sweep)!.Level = 15;
        Assert.Equal("技能最多升级至15级", bot.Refusal(Use(book, 1)));
        Assert.Equal((15, 1L), (bot.Player.State<SkillBook>().LevelOf(Sweep), bot.Player.Bag.Count(SweepBook)));
    }

    [Fact]
    public void Wearing_swaps_with_what_was_worn_and_taking_off_needs_room()
    {
        var bot = Join(player => player.Give(World.NewItem(Sword)));
        // The role starts with a sword of the same item id in hand, so the two pieces can be told
        // apart only by uid.
        var worn = bot.Player.Info.Equip[(int)EquipIndex.WeaponMainHand].ItemUUID;
        var spare = Uid(bot, Sword);

        Assert.Equal("不能穿戴在这个位置", bot.Refusal(new ReqWearingEquip { ItemUid = spare, WearingIndex = EquipIndex.RingLeft }));
        var map = bot.Ask<ResWearingEquip>(new ReqWearingEquip { ItemUid = spare, WearingIndex = EquipIndex.WeaponMainHand }).EquipMap;
        Assert.Equal(spare, map[(int)EquipIndex.WeaponMainHand].ItemUUID);
        // The bag now holds one sword of this id, and it is the one that was worn.
        Assert.Equal(worn, Uid(bot, Sword));

        // The shield is part of the role's first equipment, so the slot is filled without any
        // preparation.
        bot.Ask<ResTakeOffEquip>(new ReqTakeOffEquip { TakeOffIndex = EquipIndex.WeaponSecondHand });
        Assert.Contains(bot.Player.Bag.Items, item => item.ItemId == Shield);
        Assert.Equal("这个位置没有装备", bot.Refusal(new ReqTakeOffEquip { TakeOffIndex = EquipIndex.WeaponSecondHand }));
        Assert.Equal(spare, bot.Player.Saved<AccountInfo>().Equip[(int)EquipIndex.WeaponMainHand].ItemUUID);
    }

    [Fact]
    public void A_stone_strengthens_by_its_level_and_a_creation_stone_ends_all_later_refining()
    {
        var bot = Join(player =>
        {
            player.Give(new Goods(TemperStone, 2), new Goods(CreationStone, 1), new Goods(ForgeStone, 1));
            player.Give(World.NewItem(Sword));
        });
        var sword = Uid(bot, Sword);

        // ItemUid is the piece to be changed and OtherItem the stone used on it.
        var reply = bot.Ask<ResEquipRefine>(new ReqEquipRefine { ItemUid = sword, OtherItem = Uid(bot, TemperStone) });
        Assert.Equal((1, true), (reply.StrengthLevel, reply.Succeed));
        Assert.Equal(1, bot.Player.Bag.Count(TemperStone));

        reply = bot.Ask<ResEquipRefine>(new ReqEquipRefine { ItemUid = sword, OtherItem = Uid(bot, CreationStone) });
        // The creation stone raises StarRank, and from then on the piece accepts no stone at all,
        // not even the one that worked before.
        Assert.Equal(1, reply.StarRank);
        Assert.Equal("这件装备已无法再被改造", bot.Refusal(new ReqEquipRefine { ItemUid = sword, OtherItem = Uid(bot, TemperStone) }));
        // Here the target is itself a stone, which is refused for that reason and not for the
        // stone used on it.
        Assert.Equal("只能拖到装备上", bot.Refusal(new ReqEquipRefine { ItemUid = Uid(bot, ForgeStone), OtherItem = Uid(bot, TemperStone) }));
        // Still 1: neither refusal used up a stone.
        Assert.Equal(1, bot.Player.Bag.Count(TemperStone));
    }

    [Fact]
    public void Synthesis_finds_the_recipe_from_the_inputs_and_makes_each_set_from_what_the_last_left()
    {
        var bot = Join(player =>
        {
            player.Give(Goods.Gold(100_000), new Goods(TemperStone, 5), new Goods(ForgeStone, 1), new Goods(427, 1));
            // Gives the piece the strengthening and plus level that the last recipe below asks
            // for.
            var piece = World.NewItem(Sword);
            (piece.StrengthRank, piece.PlusLevel) = (4, 1);
            player.Give(piece);
        });
        var stones = Uid(bot, TemperStone);

        // Two sets of two stones each, and a third that the first two leave too little for.
        var pair = new EquipCombine { ItemList = { [stones] = 2 } };
        bot.Ask<ResEquipCombine>(new ReqEquipCombine { EquipCombines = [pair, pair, pair] });
        // 5 - 2 - 2 leaves 1 temper stone, and the two sets add 2 forge stones to the first one.
        // The third set is passed over without a refusal, so the first two stand.
        Assert.Equal((1, 3), (bot.Player.Bag.Count(TemperStone), bot.Player.Bag.Count(ForgeStone)));

        // Naming known materials is not enough; a set that matches no recipe is refused.
        Assert.Equal("这些材料合成不了任何东西", bot.Refusal(new ReqEquipCombine { EquipCombines = [new() { ItemList = { [Uid(bot, ForgeStone)] = 1 } }] }));

        // The rune sword's recipe takes a piece strengthened to +4 with a plus level besides its ingredients.
        var withPiece = new EquipCombine { ItemList = { [Uid(bot, 427)] = 1, [stones] = 1, [Uid(bot, ForgeStone)] = 1, [Uid(bot, Sword)] = 1 } };
        bot.Ask<ResEquipCombine>(new ReqEquipCombine { EquipCombines = [withPiece] });
        // The piece is used up along with the ingredients, and one rune sword takes its place.
        Assert.Equal(1, bot.Player.Bag.Count(RuneSword));
        Assert.DoesNotContain(bot.Player.Bag.Items, item => item.ItemId == Sword);
    }

    [Fact]
    public void A_sort_joins_the_stacks_of_one_book_that_were_stored_apart_and_only_on_its_own_page()
    {
        const int Book = 469;
        var bot = Join(player =>
        {
            player.Info.Package.StorageSize = 2;
            player.Give(new Goods(Book, 1));
            player.Give(World.NewItem(Sword));
        });
        // Each stack goes into the storage before the next books are given, since the bag would
        // join them at once. The storage thus holds stacks of 1, 3 and 2.
        Store(bot, Uid(bot, Book));
        World.Change(() => bot.Player.Give(new Goods(Book, 3)));
        Store(bot, Uid(bot, Book));
        World.Change(() => bot.Player.Give(new Goods(Book, 2)));
        var third = Store(bot, Uid(bot, Book));
        Store(bot, Uid(bot, Sword));
        // Moves the stack of 2 to the second page of the storage, out of reach of a sort of page
        // 0.
        Assert.True(Move(bot, third.ItemUUID, 1, 0, 0, SlotType.Storage));

        var sorted = bot.Ask<ResSortPackage>(new ReqSortPackage { Index = 0, Tp = SlotType.Storage }).List;
        // The sword is larger and comes first; the books of this page join to 1 + 3 = 4.
        Assert.Equal([(Sword, 1), (Book, 4)], sorted.Select(item => (item.ItemId, item.Count)));
        var stored = bot.Player.State<StoredItems>().Items;
        // Page 0 holds the joined 4, and page 1 still has its own 2.
        Assert.Equal([(0, 4L), (1, 2L)], stored.Where(item => item.ItemId == Book).Select(item => (item.PackSlot, item.Count)).Order());

        // The stack that was poured into the other is gone, and the one that stays brings back all four.
        Assert.Equal(4, bot.Ask<ResTakeItemFormStorage>(new ReqTakeItemFormStorage { ItemUid = sorted[1].ItemUUID }).Bean!.Count);
        Assert.Equal(4, bot.Player.Bag.Count(Book));
    }

    [Fact]
    public void Storages_keep_items_and_counts_within_their_caps()
    {
        const int Ore = 712;
        var bot = Join(player =>
        {
            player.Give(new Goods(Potion, 5), new Goods(Ore, 150), new Goods(HolyWater, 2));
            player.Give(World.NewItem(Sword));
        });
        var sword = Uid(bot, Sword);

        var stored = bot.Ask<ResInsertItemToStorage>(new ReqInsertItemToStorage { ItemUid = sword }).Bean!;
        // The first piece in an empty storage takes page 0 at the top left.
        Assert.Equal((0, 0, 0), Place(stored));
        Assert.DoesNotContain(bot.Player.Bag.Items, item => item.ItemId == Sword);
        // The piece keeps its uid on the way in and out, so it can be followed through both
        // containers.
        Assert.Equal(sword, bot.Ask<ResTakeItemFormStorage>(new ReqTakeItemFormStorage { ItemUid = sword }).Bean!.ItemUUID);
        Assert.Equal("仓库里没有这件物品", bot.Refusal(new ReqTakeItemFormStorage { ItemUid = sword }));

        // One over the limit of 100 per item. The bag holds 150, so it is the storage and not the
        // supply that refuses.
        var mass = new ReqPutItemIntoHugeStorage { Tp = HugeStorageType.Material, PutInItem = [new() { ItemId = Ore, Count = 101 }] };
        Assert.Equal("仓库位置不足", bot.Refusal(mass));
        mass.PutInItem[0].Count = 100;
        // Exactly 100 shows that the refused attempt left nothing behind.
        Assert.Equal(100, bot.Ask<ResPutItemIntoHugeStorage>(mass).Items.Single().Count);
        Assert.Equal(50, bot.Player.Bag.Count(Ore));
        var take = new ReqTakeItemFromHugeStorage { Tp = HugeStorageType.Material, ItemId = Ore, Count = 30 };
        Assert.Equal(70, bot.Ask<ResTakeItemFromHugeStorage>(take).CurCount);
        // The bag still has ore, so this refusal concerns the kind of storage.
        Assert.Equal("这个仓库不收这种道具", bot.Refusal(new ReqPutItemIntoHugeStorage { Tp = HugeStorageType.HolyStone, PutInItem = [new() { ItemId = Ore, Count = 1 }] }));

        // Two bottles fill the empty reserve to 60. Both are then gone, so the next request finds
        // none, although it names the other reserve.
        Assert.Equal(60, bot.Ask<ResFillUpShengShui>(new ReqFillUpShengShui { Tp = 2, Count = 2 }).CurValue);
        Assert.Equal("圣水不足", bot.Refusal(new ReqFillUpShengShui { Tp = 1, Count = 1 }));
        Assert.Equal(70, bot.Player.Saved<AccountInfo>().Package.MaterialStorage[Ore]);
    }

    [Fact]
    public void A_sell_rule_takes_unlocked_equipment_below_every_threshold_and_the_other_jobs_plain_pieces()
    {
        // The rule for quality 1 is on; the one for quality 2 has a level but is not enabled.
        // Quality 0 and 3 have no rule.
        var bot = Join(player => player.Info.SellData = new()
        {
            SellJobAll = true,
            RankAutoSellData = { [1] = new() { Enable = true, StrengtheningLevel = 5, AdditionalLevel = 3, ELevel = 60 }, [2] = new() { ELevel = 60 } },
        });
        // Makes a piece from the first sellable, priced equipment row that fits the given kind.
        // The defaults of strength 4 and plus 2 lie just under the limits of 5 and 3, so a case
        // that changes one value tests that limit alone.
        bool Sells(Func<PlanTable.Item, bool> kind, int quality, int strength = 4, int plus = 2, bool locked = false)
        {
            var row = Rows.All<PlanTable.Item>().First(row => ((EquipType)row.Type).IsEquipment() && row.Sale && row.Price > 0 && kind(row));
            var piece = World.NewEquipment(row.Id, quality);
            (piece.StrengthRank, piece.PlusLevel, piece.Locked) = (strength, plus, locked);
            return AutoSelling.Sells(bot.Player, piece);
        }

        bool Own(PlanTable.Item row) => row.NeedOCC == bot.Info.Job && row.level < 60;
        // Rows with NeedOCC 0 are tied to no job and so do not count as another job's pieces.
        bool Other(PlanTable.Item row) => row.NeedOCC is not 0 && row.NeedOCC != bot.Info.Job;
        Assert.True(Sells(Own, quality: 1));
        // A value equal to its limit already protects the piece; the three checks after it do the
        // same for plus level, lock and item level.
        Assert.False(Sells(Own, quality: 1, strength: 5));
        Assert.False(Sells(Own, quality: 1, plus: 3));
        Assert.False(Sells(Own, quality: 1, locked: true));
        Assert.False(Sells(row => row.NeedOCC == bot.Info.Job && row.level >= 60, quality: 1), "a piece of the rule's level");
        Assert.False(Sells(Own, quality: 2), "a rule that is off");
        Assert.False(Sells(Own, quality: 3), "a quality without a rule");
        // SellJobAll sells these without a rule for quality 0, and strength 9 does not protect
        // them.
        Assert.True(Sells(Other, quality: 0, strength: 9), "another job's plain piece, whatever its level");
        Assert.False(Sells(row => row.NeedOCC == bot.Info.Job, quality: 0), "the role's own plain piece, with no rule");
        Assert.False(Sells(Other, quality: 2), "another job's better piece only by its rule");
    }

    [Fact]
    public void Holy_water_drains_by_one_a_minute_online_and_each_login_starts_the_minute_again()
    {
        var bot = Join(player => (player.Common.HpRemainBuffValue, player.Common.MpRemainBuffValue) = (3, 1));
        (int, int) Reserves() => (bot.Player.Saved<AccountInfo>().CommonData.HpRemainBuffValue, bot.Player.Saved<AccountInfo>().CommonData.MpRemainBuffValue);

        // Nothing is taken before the minute is full; the sixtieth second takes 1 from both
        // reserves.
        Play(bot, 59);
        Assert.Equal((3, 1), Reserves());
        Play(bot, 1);
        Assert.Equal((2, 0), Reserves());

        Play(bot, 30);
        // Reserves reads the bot variable itself, so after this assignment it looks at the new
        // session.
        bot = LogInAgain(bot);
        Assert.Equal((2, 0), (bot.Info.CommonData.HpRemainBuffValue, bot.Info.CommonData.MpRemainBuffValue));
        // 30 seconds before the login and 59 after it would make a full minute if the old one went
        // on; it does not.
        Play(bot, 59);
        Assert.Equal((2, 0), Reserves());
        // 59 + 61 is two minutes since the login, so both remaining units are gone.
        Play(bot, 61);
        Assert.Equal((0, 0), Reserves());
        // A reserve at 0 stays there and does not go below.
        Play(bot, 60);
        Assert.Equal((0, 0), Reserves());
    }

    [Fact]
    public void The_recycler_pays_for_wanted_affixes_three_times_a_day()
    {
        // Taken from today's date before the clock moves, because the wanted affixes are asked for
        // by day.
        var wanted = Recycling.WantedOn(World.Today);
        var bot = Join(player =>
        {
            for (var i = 0; i < 5; i++)
            {
                var piece = World.NewEquipment(Sword, quality: 1);
                // The first piece gets an affix that is not wanted and the other four a wanted
                // one, so pieces[0] is the refused case below.
                piece.SuperGroup = [i == 0 ? Rows.All<EquipSuper>().First(affix => !wanted.Contains(affix.Id)).Id : wanted[0]];
                player.Give(piece);
            }
        });
        var pieces = bot.Player.Bag.Items.FindAll(item => item.ItemId == Sword).ConvertAll(item => item.ItemUUID);
        Assert.Equal(string.Join('-', wanted), bot.Ask<ResRecycleInfo>(new ReqRecycleInfo()).RecycleString);

        Assert.Equal("这件装备没有需要的词条", bot.Refusal(new ReqRecycleEquip { ItemUid = pieces[0] }));
        // Skips the unwanted piece and uses up the day's limit, which leaves one good piece to be
        // refused by the limit alone.
        foreach (var uid in pieces.Skip(1).Take(Recycling.DailyLimit))
            bot.Ask<ResRecycleEquip>(new ReqRecycleEquip { ItemUid = uid });
        // LeftTimes counts the recyclings already made: it equals the limit after the last one and
        // is 0 on the next day.
        Assert.Equal(Recycling.DailyLimit, bot.Ask<ResRecycleInfo>(new ReqRecycleInfo()).LeftTimes);
        Assert.Equal("回收次数已达上限", bot.Refusal(new ReqRecycleEquip { ItemUid = pieces[^1] }));
        // A recycled piece pays the Value of its affix in bound diamonds, and three were accepted.
        Assert.Equal(3 * Rows.Get<EquipSuper>(wanted[0]).Value, bot.Player.Bag.Count(Goods.BoundDiamondsId));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, bot.Ask<ResRecycleInfo>(new ReqRecycleInfo()).LeftTimes);
    }

    /// <summary>
    /// Gives the first match in bag order, so it is clear only while one entry has this item id.
    /// The item must be in the bag, or the call throws.
    /// </summary>
    private static long Uid(Bot bot, int itemId) => bot.Player.Bag.Items.Find(item => item.ItemId == itemId)!.ItemUUID;

    private static (int Page, int X, int Y) Place(LogicSer.Item item) => (item.PackSlot, item.StartAxis!.X, item.StartAxis.Y);

    /// <summary>
    /// A place that is taken or outside the grid comes back as false in an ordinary reply, while an
    /// unknown uid is a refusal and has to be tested with Refusal.
    /// </summary>
    private static bool Move(Bot bot, long uid, int page, int x, int y, SlotType container = SlotType.Package) => bot.Ask<ResMoveItem>(
        new ReqMoveItem { ItemUid = uid, PackIndex = page, StartAxis = new() { X = x, Y = y }, Tp = container }).CanSet;

    /// <summary>
    /// Returns the stored item as the server reports it, including the uid that later moves need.
    /// </summary>
    private static LogicSer.Item Store(Bot bot, long uid) =>
        bot.Ask<ResInsertItemToStorage>(new ReqInsertItemToStorage { ItemUid = uid }).Bean!;

    /// <summary>
    /// Passes the count on unchecked, so a test can send -1 and see the server refuse it.
    /// </summary>
    private static ReqUsedItem Sell(long uid, long count) => new() { UseType = UseType.Sell, List = [new() { ItemUUID = uid, Count = count }] };

    private static ReqUsedItem Use(long uid, long count) => new() { UseType = UseType.Use, List = [new() { ItemUUID = uid, Count = count }] };
}

/*
 * Covers equipment upgrades, gems, prayers, the shop, the player market and equipment collections,
 * with each test joining its own players. Costs, limits and percentages are mostly read from the
 * game tables through Rows, so the expected numbers follow the data. A typical test hands out an
 * exact budget, sends requests, then compares the bag or stats with the arithmetic. Tests that
 * write to a player's record directly must call RefreshStats before reading Stats.
 */
namespace Kestmoor.Servers.Tests;

public sealed class UpgradeAndTradeTests : ServerTest
{
    private const int Ore = 712;

    [Fact]
    public void An_upgrade_takes_its_cost_and_a_refused_one_takes_nothing()
    {
        var bot = Join(player => player.Bag.Add(Goods.Gold(1_000_000), new Goods(Ore, 100)));
        var climb = new ReqEquipStrengthSlot { Index = EquipIndex.Het, Tp = EquipUpSlotType.SlotUp };

        Assert.Equal(1, bot.Ask<ResEquipStrengthSlot>(climb).CurLevel);
        var cost = Rows.Get<EquipSlotStrength>(1);
        // The exact remainder also relies on a joined player starting without gold of their own.
        Assert.Equal(1_000_000 - cost.NeedGold, bot.Player.Bag.Count(Goods.GoldId));

        Assert.Equal("这个部位不能升级", bot.Refusal(new ReqEquipStrengthSlot { Index = EquipIndex.Wing }));
        // Writing the number of rows as the level puts the position at the top without paying for
        // each step, so the next climb has no row to go to.
        bot.Player.Info.SlotList[(int)EquipIndex.Het] = Rows.All<EquipSlotStrength>().Count;
        Assert.Equal("已经升到最高级了", bot.Refusal(climb));

        var poor = Join(name: "穷汉");
        Assert.NotNull(poor.Refusal(climb));
        // The list may never have been created for a player without upgrades, so null counts as
        // empty.
        Assert.Empty(poor.Player.Info.SlotList ?? []);
    }

    [Fact]
    public void A_position_s_levels_raise_the_piece_worn_there_by_their_percentages()
    {
        var player = Join().Player;
        var position = (int)EquipIndex.WeaponMainHand;
        var sword = player.Info.Equip[position];
        var percent = Rows.Get<EquipSlotStrength>(30).Attribute + Rows.Get<Juexing>(3).Attribute;
        // This is the sword's own top attack, taken before the position has levels. It is the base
        // that the percentage applies to.
        var own = EquipmentStats.PieceStats(sword)[Stat.AtkMax];

        // Four readings follow: sword without levels, sword with levels, levels without sword, and
        // neither. Subtracting the readings without the sword cancels the fixed bonuses and
        // everything else the player has.
        var bare = player.Stats.AtkMax;
        (player.Info.SlotList ??= [])[position] = 30;
        player.Common.JueXingEquipLevelMap = new() { [position] = 3 };
        player.RefreshStats();
        var raised = player.Stats.AtkMax;
        Assert.Equal(percent, PositionUpgrades.PercentOf(player, EquipIndex.WeaponMainHand));

        // Without the sword the position keeps its fixed bonuses, and the percentage has nothing to raise.
        player.Info.Equip.Remove(position);
        player.RefreshStats();
        var emptyRaised = player.Stats.AtkMax;
        player.Info.SlotList.Clear();
        player.Common.JueXingEquipLevelMap.Clear();
        player.RefreshStats();
        var empty = player.Stats.AtkMax;

        // Guards against an empty proof: if the raise came to zero, the equation below would hold
        // even with the percentage ignored.
        Assert.True(own * percent / 100 > 0);
        // The sword's share with levels must equal its share without them plus the raise. RaiseOf
        // takes the product before division by 100: an attack of 200 at 30 percent passes 6000 and
        // gives 60.
        Assert.Equal(bare - empty + PositionUpgrades.RaiseOf(own * percent), raised - emptyRaised);
    }

    [Fact]
    public void A_small_raise_rounds_to_the_nearest_point_instead_of_to_nothing()
    {
        var player = Join().Player;
        var position = (int)EquipIndex.WeaponMainHand;
        var sword = player.Info.Equip[position];

        // Plus levels until the sword's top attack ends in 50 to 99, where cutting its 1% raise off would lose a point.
        for (var tries = 0; tries < 50 && EquipmentStats.PieceStats(sword)[Stat.AtkMax] % 100 < 50; tries++)
            sword.PlusLevel++;
        var own = EquipmentStats.PieceStats(sword)[Stat.AtkMax];
        // The loop gives up after 50 tries, so this confirms that it stopped on a suitable value
        // and not on its limit.
        Assert.InRange(own % 100, 50, 99);
        // PieceStats reads the sword directly, but the player's total still lacks the added plus
        // levels. Without this refresh they would be counted as part of the raise.
        player.RefreshStats();
        var bare = player.Stats.AtkMax;

        (player.Info.SlotList ??= [])[position] = 1;
        player.RefreshStats();
        Assert.Equal(1, Rows.Get<EquipSlotStrength>(1).Attribute);
        // With an attack of 150, one percent is 1.5 and rounds to 2, which is 150 / 100 + 1 in
        // whole numbers. Cutting off would give 1.
        Assert.Equal(own / 100 + 1, player.Stats.AtkMax - bare);
    }

    [Fact]
    public void A_failed_awakening_keeps_the_level_and_gives_back_half_the_stones()
    {
        var top = Rows.All<Juexing>().MaxBy(row => row.Gailv)!;
        var stones = Goods.Parse(top.Item);
        var bot = Join(player =>
        {
            // Starting one level below the chosen row makes a single success reach it, so the loop
            // repeats the same step at the same cost.
            player.Common.JueXingEquipLevelMap = new() { [(int)EquipIndex.Cloth] = top.Id - 1 };
            // The budget covers 40 attempts even if no stones came back.
            player.Bag.Add([Goods.Gold(top.NeedGold * 40), .. stones.Select(stone => stone * 40)]);
        });

        var climb = new ReqEquipStrengthSlot { Index = EquipIndex.Cloth, Tp = EquipUpSlotType.JueXing };
        var tries = 0;
        // A failure answers with the unchanged level. The loop therefore counts failures only, and
        // the attempt that ends it is the one success.
        while (bot.Ask<ResEquipStrengthSlot>(climb).CurLevel == top.Id - 1)
            tries++;

        // Without at least one failure the refund would never be exercised.
        Assert.True(tries > 0, "the dearest awakening fails more often than not");
        // Each attempt takes the full price and each failure returns half, rounded down every
        // time. At 5 stones and 3 failures that is 200 - 5 * 4 + 2 * 3 = 186; halving the total
        // instead would give 187.
        foreach (var stone in stones)
            Assert.Equal(stone.Count * 40 - stone.Count * (tries + 1) + stone.Count / 2 * tries, bot.Player.Bag.Count(stone.ItemId));
    }

    [Fact]
    public void A_position_holds_one_gem_of_each_group()
    {
        var bot = Join(player => player.Bag.Add(new Goods(489, 2), new Goods(490, 1)));
        var gems = bot.Player.Bag.Items.FindAll(item => item.ItemType == EquipType.ItemTypeBaoShi);
        Set(bot, 0, gems.Single(gem => gem.ItemId == 489));

        Assert.Equal("同类宝石只能镶嵌一颗", bot.Refusal(SetRequest(1, gems.Single(gem => gem.ItemId == 490))));
        // Slots count from zero, so SlotsAPosition is the first number past the last one.
        Assert.Equal("没有这个宝石孔", bot.Refusal(SetRequest(Gems.SlotsAPosition, gems[0])));
        Assert.Equal(1, bot.Player.Bag.Count(489));

        // Slot 0 is named twice and slot 5 holds nothing. The reply must list slot 0 once, and the
        // bag must get one gem back, not two.
        var off = bot.Ask<ResEmbedTakeOffItem>(new ReqEmbedTakeOffItem
        {
            TakeOffItem = new() { [(int)EquipIndex.Het] = new() { States = [0, 0, 5] } },
        });
        Assert.Equal([0], off.TakeOffItem[(int)EquipIndex.Het].States);
        Assert.Equal(2, bot.Player.Bag.Count(489));
    }

    [Fact]
    public void Each_prayer_draws_from_its_own_pool_and_a_refused_one_costs_nothing()
    {
        var costs = Rows.Constants.LotterGoodNeed;
        // The player can pay for exactly one prayer of each kind, so a zero balance proves the
        // price and leaves nothing for the refused requests later.
        var bot = Join(player => player.Bag.Add(Goods.Gold(costs[1]), Goods.Diamonds(costs[2])));
        HashSet<int> Held() => [.. bot.Player.Bag.Items.Select(item => item.ItemId)];
        HashSet<int> PrizesOf(Func<PlanTable.Lottery, bool> inPool) =>
            [.. Rows.All<PlanTable.Lottery>().Where(inPool).Select(row => Goods.Parse(row.Item).ItemId)];

        var before = Held();
        bot.Ask<ResLotteryPick>(new ReqLotteryPick { PickType = PickKind.Gold, IsHundred = true });
        Assert.Equal(0, bot.Player.Bag.Count(Goods.GoldId));
        // Only item ids that were not held before are compared. A prize that adds to something
        // already in the bag goes unnoticed here.
        var won = Held().Except(before).ToList();
        Assert.NotEmpty(won);
        // Subset takes the allowed set first: each new id must come from the pool, but the pool
        // need not be used up.
        Assert.Subset(PrizesOf(row => row.Group == 4 && row.Consumption == 0), won.ToHashSet());

        before = Held();
        bot.Ask<ResLotteryPick>(new ReqLotteryPick { PickType = PickKind.Diamond });
        Assert.Equal(0, bot.Player.Bag.Count(Goods.DiamondsId));
        Assert.Subset(PrizesOf(row => row.Group > 3), Held().Except(before).ToHashSet());

        var items = bot.Player.Bag.Items.Sum(item => item.Count);
        Assert.NotNull(bot.Refusal(new ReqLotteryPick { PickType = PickKind.Diamond }));
        Assert.NotNull(bot.Refusal(new ReqLotteryPick { PickType = PickKind.Gold }));
        Assert.Equal(items, bot.Player.Bag.Items.Sum(item => item.Count));
    }

    [Fact]
    public void The_shop_takes_bound_diamonds_first_and_never_more_than_it_asks()
    {
        // The fields of GoodsInfo are split by '#': the third is the currency's item id, here 2
        // for diamonds, and the fourth is the price.
        var row = Rows.All<GroceryStore>().First(row => row.GoodsInfo.Split('#')[2] == "2");
        var price = long.Parse(row.GoodsInfo.Split('#')[3], System.Globalization.CultureInfo.InvariantCulture);
        var bot = Join(player => player.Bag.Add(Goods.BoundDiamonds(price + 1), Goods.Diamonds(price * 2)));

        Assert.True(bot.Ask<ResBuyShopItem>(new ReqBuyShopItem { CnfId = row.Id, Count = 2 }).Succeed);
        // At a price of 100, two pieces cost 200. The 101 bound diamonds go first, 99 plain ones
        // cover the rest, and 101 of 200 remain, too few for the same purchase again.
        Assert.Equal((0, price * 2 - (price - 1)), (bot.Player.Bag.Count(Goods.BoundDiamondsId), bot.Player.Bag.Count(Goods.DiamondsId)));
        Assert.Equal("货币不足，无法购买", bot.Refusal(new ReqBuyShopItem { CnfId = row.Id, Count = 2 }));
        Assert.Equal("数量不正确", bot.Refusal(new ReqBuyShopItem { CnfId = row.Id, Count = 0 }));

        // Row 25 sells up to 10 at a time, but what bound diamonds pay whole passes that.
        var rich = Join(player => player.Bag.Add(Goods.Diamonds(500 * 11)), name: "富翁");
        // The 5500 diamonds would cover all 11, so the refusal comes from the quantity and not
        // from the money.
        Assert.Equal("数量不正确", rich.Refusal(new ReqBuyShopItem { CnfId = 25, Count = 11 }));
        World.Change(() => rich.Player.Give(Goods.BoundDiamonds(500 * 11)));
        Assert.True(rich.Ask<ResBuyShopItem>(new ReqBuyShopItem { CnfId = 25, Count = 11 }).Succeed);
        var bag = rich.Player.Bag;
        Assert.Equal((0, 500L * 11, 11L), (bag.Count(Goods.BoundDiamondsId), bag.Count(Goods.DiamondsId), bag.Count(606)));
    }

    [Fact]
    public void A_listing_keeps_its_floor_and_its_points_and_the_seller_is_paid_by_mail()
    {
        var gem = Rows.All<PlanTable.Item>().First(row => row.Shop && row.Type == (int)EquipType.ItemTypeBaoShi);
        var seller = Join(player =>
        {
            player.Info.VipLevel = 1;
            // Adding up the price of every Auction row pays for all the point levels bought
            // further down.
            player.Bag.Add(new Goods(gem.Id, 5), Goods.Diamonds(Rows.All<Auction>().Sum(row => Goods.Parse(row.Item).Count)));
        });
        var uid = seller.Player.Bag.Items.Single(item => item.ItemId == gem.Id).ItemUUID;
        var floor = MarketPrices.Floor(gem);

        // The asking price is for the whole lot while the floor is for one piece, so two gems at a
        // single floor are too cheap.
        Assert.Equal("价格低于最低价", seller.Refusal(new ReqShopPutItemToSell { ItemUid = uid, Count = 2, NeedDiamond = (int)floor }));
        seller.Ask<ResShopPutItemToSell>(new ReqShopPutItemToSell { ItemUid = uid, Count = 2, NeedDiamond = (int)(2 * floor) });
        Assert.Equal("今日交易次数已用完", seller.Refusal(new ReqShopPutItemToSell { ItemUid = uid, Count = 1, NeedDiamond = 99_999 }));

        for (var point = 1; point <= 10; point++)
            Assert.Equal(point, seller.Ask<ResShopBuyTreadPointLevel>(new ReqShopBuyTreadPointLevel()).Max);
        Assert.Equal("已达交易升级上限", seller.Refusal(new ReqShopBuyTreadPointLevel()));

        var listing = seller.Ask<ResShowSelfSellItem>(new ReqShowSelfSellItem()).List.Single();
        Assert.Equal("不能购买自己上架的物品", seller.Refusal(new ReqShopBuyItemFromShop { SellUid = listing.Id }));
        var buyer = Join(player => player.Bag.Add(Goods.Diamonds(2 * floor)), name: "买家");
        // The reply to this request has the request's own type, which is why Ask names a Req
        // class.
        buyer.Ask<ReqShopBuyItemFromShop>(new ReqShopBuyItemFromShop { SellUid = listing.Id });

        Assert.Equal(2, buyer.Player.Bag.Count(gem.Id));
        // The seller gets the full price, with no cut taken, and this must be the only mail in the
        // box.
        Assert.Equal(2 * floor, seller.Player.State<Mailbox>().Mails.Single().ItemList.Single().Count);
        Assert.Equal("这件物品已经卖出了", buyer.Refusal(new ReqShopBuyItemFromShop { SellUid = listing.Id }));
        Assert.Single(seller.Ask<ResShopShowSelfHistory>(new ReqShopShowSelfHistory()).List);
    }

    [Fact]
    public void The_market_pages_end_with_an_empty_page()
    {
        var bot = Join();
        var pages = Enumerable.Range(0, 5)
            .Select(index => bot.Ask<ResShowShopItemList>(new ReqShowShopItemList { Tp = EquipType.ItemTypeItem, Index = index }).List)
            .ToList();

        Assert.Equal(Market.PageSize, pages[0].Count);
        // The stock has to fit into four pages for the fifth to be empty.
        Assert.Empty(pages[^1]);
        // Equal counts mean that no listing appears on two pages.
        Assert.Equal(pages.Sum(page => page.Count), pages.SelectMany(page => page).Select(bean => bean.Id).Distinct().Count());
    }

    [Fact]
    public void A_full_set_counts_in_the_total_until_a_piece_is_taken_back()
    {
        var set = Rows.Get<EquipShow>(1);
        var bot = Join(player =>
        {
            player.Info.Level = set.LevelNeed;
            foreach (var id in set.EquipNeeds)
                player.Bag.Add(player.World.NewEquipment(id, quality: 2));
        });
        // FindAll makes a separate list, so the bag can lose pieces while the loop runs.
        foreach (var piece in bot.Player.Bag.Items.FindAll(item => set.EquipNeeds.Contains(item.ItemId)))
            bot.Ask<ResPutEquipOn>(new ReqPutEquipOn { ItemUid = piece.ItemUUID, CnfId = set.Id });

        var total = bot.Ask<ResEquipCollectionInfo>(new ReqEquipCollectionInfo()).Attribute!;
        Assert.NotEqual(0, Sum(total));
        bot.Ask<ResTakeBackCollectionEquip>(new ReqTakeBackCollectionEquip { CnfId = set.Id, ItemId = set.EquipNeeds[0] });

        var after = bot.Ask<ResEquipCollectionInfo>(new ReqEquipCollectionInfo()).Attribute!;
        // One missing piece cancels the bonus entirely; the others do not keep a part of it.
        Assert.Equal(0, Sum(after));
        Assert.Single(bot.Player.Bag.Items, item => item.ItemId == set.EquipNeeds[0]);
    }

    /// <summary>
    /// Going through the Stat values covers every stat the sheet knows, so the tests need not say
    /// which ones a set raises.
    /// </summary>
    private static long Sum(LogicSer.Attribute stats)
    {
        var sheet = new StatSheet().Add(stats);
        return Enum.GetValues<Stat>().Sum(stat => sheet[stat]);
    }

    /// <summary>
    /// Expects the reply to list exactly this slot for the position.
    /// </summary>
    private static void Set(Bot bot, int slot, LogicSer.Item gem) =>
        Assert.Equal([slot], bot.Ask<ResEmbedItem>(SetRequest(slot, gem)).EmbedStates[(int)EquipIndex.Het].States);

    private static ReqEmbedItem SetRequest(int slot, LogicSer.Item gem) =>
        new() { EmbedItems = new() { [(int)EquipIndex.Het] = new() { Items = new() { [slot] = gem } } } };
}

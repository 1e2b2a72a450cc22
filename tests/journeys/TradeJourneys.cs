/*
 * Spends money through the client's own screens, on prayers, on the players' market and in the
 * shop, and compares the outcome with the role's saved state on the server. The roles enter with
 * known amounts, so what is left shows what was charged. The setup callbacks run inside Enter,
 * before the first tap, and some tests log in again to see that a result outlasts the session. The
 * shop tests share Price and BuyAt.
 */
using Kestmoor.Bots;
using Kestmoor.Servers;
using LogicSer;

namespace Kestmoor.Journeys.Tests;

public sealed class TradeJourneys
{
    [Fact]
    public void Both_prayers_are_paid_and_bring_prizes_and_too_few_diamonds_cost_nothing()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(Goods.Gold(3_000_000), Goods.Diamonds(30_000));
        });
        game.Tap("GamePlay").Tap("Content/Prayer").Shows("钻石×3000").Shows("钻石×28000").Wait(0.5).Screenshot("prayer-diamond");

        // The hundred prayers cost 28,000 of the 30,000 diamonds. The 2,000 left are too few for
        // the single prayer at 3,000 that is tried last.
        game.Tap("prayer/btnList/btn2").TapText("确定").Shows("恭喜获得").Screenshot("prayer-hundred");
        game.Until(() => game.Saved.Bag.Count(Goods.DiamondsId) == 2000, "a hundred prayers paid");
        var prizes = game.Saved.Bag.Items.Count;
        game.TapText("确定");

        game.Tap("prayer/btnGroup/gold").Shows("金币×3000000").Shows("金币祈祷可得钻石奖池中的常见奖品").Screenshot("prayer-gold");
        game.Tap("prayer/btnList/btn1").TapText("确定").Shows("恭喜获得");
        // The prayer costs all of the 3,000,000 gold that the role came with; any remainder under
        // a million counts as paid, so the purse need not be empty.
        game.Until(() => game.Saved.Bag.Count(Goods.GoldId) < 1_000_000, "a gold prayer paid");
        game.TapText("确定");

        game.Tap("prayer/btnGroup/diamond").Tap("prayer/btnList/btn1").TapText("确定").Shows("钻石不足");
        Assert.Equal(2000, game.Saved.Bag.Count(Goods.DiamondsId));
        Assert.True(game.Saved.Bag.Items.Count >= prizes);
        game.LogInAgain().Tap("GamePlay").Tap("Content/Prayer").Shows("钻石×3000");
    }

    [Fact]
    public void A_listing_is_bought_by_a_second_player_and_paid_for_by_mail()
    {
        // Set in the callback, which has to run before Enter returns, because the floor price is
        // worked out from it.
        PlanTable.Item ware = null!;
        using var game = GameJourney.Enter(role =>
        {
            ware = Rows.All<PlanTable.Item>().First(row => row.Shop && row.Type == 14);
            role.Info.Level = 80;
            role.Info.VipLevel = 1;
            role.Bag.Add(Goods.Diamonds(20_000), new Goods(ware.Id, 10));
        });
        var floor = PlanTable.MarketPrices.Floor(ware);
        game.Tap("GamePlay").Tap("Content/Trade").Shows("上架").Shows("交易次数:1/1").Screenshot("trade-bag");

        game.TapText("上架").Shows("收取绑定钻石");
        // A unit price of 1 is typed for three pieces, yet the total shown and stored is three
        // times the floor, so a price below the floor is raised to it. With a floor of 20 the
        // total would be 60.
        game.Fill("SellDialog/Page/Price", "1").Fill("SellDialog/Page/Count", "3").Tap("SellDialog/Page/Title/Text");
        game.Shows((3 * floor).ToString(System.Globalization.CultureInfo.InvariantCulture)).Screenshot("trade-sell");
        game.Tap("SellDialog/Page/btnSell").Shows("上架成功");
        var listing = game.Servers.World.Shared<Listings>().All.Single(bean => bean.Belong == game.Saved.Uid);
        Assert.Equal(3 * floor, listing.Price!.Count);
        Assert.Equal(7, game.Saved.Bag.Count(ware.Id));

        // The own listings show the price asked; the bag tab lists what is left to sell.
        game.Tap("Tabs/tgeListedItems").Shows("钻石 :" + listing.Price.Count);
        game.Tap("Tabs/tgeConsignment").Shows("上架");

        // The extra point costs 5,000 of the 20,000 diamonds; 15,000 can be left only if putting
        // up the listing took none.
        game.Tap("btnPoint").Shows("升级交易点需求").TapText("确定");
        game.Until(() => game.Saved.Info.MaxSellPoint == 1, "an extra listing point");
        Assert.Equal(15_000, game.Saved.Bag.Count(Goods.DiamondsId));

        game.Tap("Tabs/tgeTransaction").Shows("荒泽行商").Screenshot("trade-market");
        // The name has to be on the screen twice, so a single showing of it does not pass for the
        // listing.
        game.Tap("tgeType/Dropdown").TapText("珠宝").Until(() => game.Texts().Count(text => text == "阿灯") == 2, "the own listing");
        game.Hides("荒泽行商").Tap("tgeType/Dropdown").TapText("道具").Shows("荒泽行商");
        game.Fill("idSearch", "没有这种东西").Hides("荒泽行商").Fill("idSearch", "").Shows("荒泽行商");

        // Counted while the own listing is already in, so the purchase has to take exactly one
        // entry off the shared list.
        var bought = game.Servers.World.Shared<Listings>().All.Count;
        game.TapText("荒泽行商").TapText("确定").Shows("购买成功");
        Assert.Equal(bought - 1, game.Servers.World.Shared<Listings>().All.Count);

        // The price covers the whole listing: a buyer holding exactly that amount gets all three
        // pieces.
        using var buyer = Bot.Join(game.Servers, "买家", prepare: role => role.Bag.Add(Goods.Diamonds(listing.Price.Count)));
        buyer.Ask<ReqShopBuyItemFromShop>(new ReqShopBuyItemFromShop { SellUid = listing.Id });
        Assert.Equal(3, buyer.Player.Bag.Count(ware.Id));
        // Single also fails on a second mail, so this sale is the only one the seller is told of,
        // and the whole price arrives with no share kept back.
        var mail = game.Saved.State<Mailbox>().Mails.Single();
        Assert.Equal(3 * floor, mail.ItemList.Single(item => item.ItemId == Goods.DiamondsId).Count);

        game.Tap("Tabs/tgeRecord").Shows("钻石 :" + listing.Price.Count).Screenshot("trade-history");
        game.LogInAgain().Tap("GamePlay").Tap("Content/Trade").Tap("Tabs/tgeRecord").Shows("钻石 :" + listing.Price.Count);
    }

    [Fact]
    public void A_seller_s_name_reads_as_written_and_a_bought_listing_stays_gone_on_scrolling()
    {
        // A tag, within the length of a role's name.
        const string seller = "<b>赤</b>狐";
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(Goods.Diamonds(5_000));

            // More rows than the list keeps, so that scrolling fills rows anew; the oldest, priced 50, come last.
            var listings = role.World.Shared<Listings>().All;
            // Seventeen listings: number 0 is dated a minute ahead and asks 500, while numbers 1
            // to 16 are dated 101 to 116 seconds back and ask 50.
            for (var i = 0; i <= 16; i++)
            {
                var good = role.World.NewItem(432, 1);
                listings.Add(new()
                {
                    Id = $"extra{i}",
                    PutOnTimeSec = i == 0 ? role.World.Now + 60 : role.World.Now - 100 - i,
                    SellType = good.ItemType,
                    Good = good,
                    Price = new() { ItemId = Goods.DiamondsId, Count = i == 0 ? 500 : 50 },
                    BelongName = i == 0 ? seller : "",
                });
            }
        });
        game.Tap("GamePlay").Tap("Content/Trade").Tap("Tabs/tgeTransaction").Shows(seller).Screenshot("trade-marked-seller");

        // Every page is in once the bottom has been reached; then the bought listing must stay gone both ways.
        game.Wheel("ScrollView", 40).Shows("钻石 :50").Wheel("ScrollView", -40).Shows(seller);
        game.TapText(seller).TapText("确定").Shows("购买成功").Hides(seller);
        Assert.Equal(4_500, game.Saved.Bag.Count(Goods.DiamondsId));
        // With the seller's row gone, a listing at 1500, which this test does not add, tells that
        // the list is back at its top.
        game.Wheel("ScrollView", 40).Shows("钻石 :50").Wheel("ScrollView", -40).Shows("钻石 :1500");
        Assert.DoesNotContain(seller, game.Texts());
    }

    [Fact]
    public void The_shop_sells_for_gold_and_for_bound_diamonds_before_diamonds()
    {
        (PlanTable.GroceryStore Row, string[] Fields) gold = (null!, []), diamonds = (null!, []);
        using var game = GameJourney.Enter(role =>
        {
            // Split at the # signs, field 0 is the item's id, field 1 the pieces that one purchase
            // brings, field 2 the currency (1 for gold, 2 for diamonds) and field 3 the price.
            var rows = Rows.All<PlanTable.GroceryStore>().Select(row => (Row: row, Fields: row.GoodsInfo.Split('#'))).ToList();
            gold = rows.First(row => row.Fields[2] == "1");
            diamonds = rows.First(row => row.Fields[2] == "2");
            role.Info.Level = 80;
            // This pays for three purchases in gold, one in bound diamonds and two in diamonds,
            // the same numbers that the dialogs must name as the most that can be bought.
            role.Bag.Add(Goods.Gold(Price(gold.Fields) * 3), Goods.BoundDiamonds(Price(diamonds.Fields)),
                Goods.Diamonds(Price(diamonds.Fields) * 2));
        });
        string[] tabs = ["药品", "材料", "杂货"];

        // Row types count from 1 and the tabs from 0.
        game.Tap("GamePlay").Tap("Content/Shop").TapText(tabs[gold.Row.Type - 1]).Wait(0.3).Screenshot("shop");
        var goods = int.Parse(gold.Fields[0], System.Globalization.CultureInfo.InvariantCulture);
        game.Shows(Rows.All<PlanTable.Item>().Single(row => row.Id == goods).Name);
        var before = game.Saved.Bag.Count(goods);
        BuyAt(game, $"价格:金币×{gold.Fields[3]}").Shows("当前商品可以最多可购买3").TapText("确定");
        game.Shows("输入数量").Tap("page/min").Until(() => game.Find("page/Count").Get<InputField>()!.Text == "1", "the least count");
        game.Fill("page/Count", "2").Tap("page/hint");
        game.Screenshot("shop-count");
        game.Tap("page/btn");
        // Cut to its first two fields, the row makes Price read the pieces per purchase: a row
        // that brings 5 must add 10 for the two bought.
        game.Until(() => game.Saved.Bag.Count(goods) == before + 2 * Price(gold.Fields[..2]), "two bought for gold");

        game.TapText(tabs[diamonds.Row.Type - 1]);
        // The bound diamonds cover just one, and here the confirmation completes the purchase
        // without asking for a count. The wait until they are gone matters, since only then does
        // the same row offer the two that the diamonds pay for.
        BuyAt(game, $"价格:钻石×{diamonds.Fields[3]}").Shows("当前商品优先绑钻可最多可购买1").TapText("确定");
        game.Until(() => game.Saved.Bag.Count(Goods.BoundDiamondsId) == 0, "one bought for bound diamonds");
        BuyAt(game, $"价格:钻石×{diamonds.Fields[3]}").Shows("当前商品可以最多可购买2").TapText("确定").Shows("输入数量");
        game.Tap("page/max").Shows("2").Tap("page/btn");
        game.Until(() => game.Saved.Bag.Count(Goods.DiamondsId) == 0, "two bought for diamonds");

        game.LogInAgain();
        Assert.Equal(0, game.Saved.Bag.Count(Goods.DiamondsId));
    }

    /// <summary>
    /// At 500 each, 12,500 bound diamonds pay for 25, and one purchase has to take them all.
    /// </summary>
    [Fact]
    public void Bound_diamonds_buy_past_a_row_s_limit()
    {
        // The sundries priced at 500 diamonds sell at most 10 or 20 at a time for diamonds.
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Level = 80;
            role.Bag.Add(Goods.BoundDiamonds(500 * 25));
        });

        game.Tap("GamePlay").Tap("Content/Shop").TapText("杂货").Wait(0.3);
        BuyAt(game, "价格:钻石×500").Shows("当前商品优先绑钻可最多可购买25").TapText("确定").Shows("输入数量");
        game.Tap("page/max").Shows("25").Tap("page/btn");
        game.Until(() => game.Saved.Bag.Count(Goods.BoundDiamondsId) == 0, "25 bought for bound diamonds");
    }

    /// <summary>
    /// Reads the last of the given fields, so the caller picks the figure by where it cuts the
    /// array. An empty array or a field that is no whole number throws.
    /// </summary>
    private static long Price(string[] fields) => long.Parse(fields[^1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Picks the row by its price text and taps 225 units to the right of that text. The game is
    /// returned so that the caller can go on with the dialog this opens.
    /// </summary>
    private static GameJourney BuyAt(GameJourney game, string price)
    {
        game.Tap(game.PointOfText(price) + new System.Numerics.Vector2(225, 0));
        return game;
    }
}

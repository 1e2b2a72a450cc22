/*
 * Runs a market of lots shared by the whole server. Sell moves goods from the bag into a SellBean
 * in Listings, Show pages through them by type, and Buy takes the price, hands over the goods,
 * drops the lot and mails the seller the income. Each handler that needs the lots gets them
 * through Open, which stocks the market on its first call. Finished deals go to the TradeHistory
 * of both sides, which History returns.
 */
using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>
/// One instance for the server. IsSeeded stays true when the trader's lots are sold out, so they do
/// not come back.
/// </summary>
public sealed class Listings
{
    public List<SellBean> All = [];
    public bool IsSeeded;
}

/// <summary>
/// Kept for each role, with its purchases and its sales in one list; buyer and seller hold the same
/// bean.
/// </summary>
public sealed class TradeHistory
{
    public List<SellBean> Deals = [];
}

/// <summary>
/// The trade market: players list pieces for diamonds, or for bound diamonds, and buy what others list. The buyer pays at once,
/// and the seller is paid by mail. A role lists so many pieces a day as its activity level allows, and can buy more.
/// </summary>
public sealed class Market : Feature
{
    public const int PageSize = 12;
    private const string TraderName = "荒泽行商";

    /// <summary>
    /// The price is for the whole lot, not for one piece: the first row offers five of item 427 for
    /// 900 diamonds.
    /// </summary>
    private static readonly (int ItemId, int Count, int Price)[] seeded =
    [
        (427, 5, 900), (432, 10, 1500), (433, 5, 2400), (389, 3, 800), (390, 3, 800), (614, 2, 1200), (615, 2, 1200),
        (799, 20, 600), (712, 30, 1000), (426, 10, 1800), (430, 10, 1800), (428, 20, 700), (429, 20, 700), (377, 50, 300),
        (382, 50, 300), (420, 5, 1000), (413, 20, 500), (435, 2, 3000),
    ];

    [Handler]
    public ResShowShopItemList Show(Player player, ReqShowShopItemList request)
    {
        Refusal.Unless(request.Index >= 0, "页码无效");
        // Newest first. Index counts from 0, so index 2 skips 24 lots and shows the 25th to the
        // 36th; past the end the page is empty.
        var shown = Open().All.Where(bean => bean.SellType == request.Tp).OrderByDescending(bean => bean.PutOnTimeSec);
        return new() { List = [.. shown.Skip(request.Index * PageSize).Take(PageSize)] };
    }

    [Handler]
    public ResShopPutItemToSell Sell(Player player, ReqShopPutItemToSell request)
    {
        var info = player.Info;
        Refusal.Unless(info.PutSellPointCnt < PointsOf(player), "今日交易次数已用完");
        var item = player.Bag.Get(request.ItemUid);
        var row = item.Row();
        Refusal.Unless(row.Shop && (!item.ItemType.IsEquipment() || item.ShopTime <= 0), "这件物品不能交易");
        Refusal.Unless(request.Count > 0 && request.Count <= item.Count, "数量不正确");
        // NeedDiamond pays for the lot, so the floor is multiplied by the count: at a floor of 30,
        // ten pieces need at least 300. The cast keeps the product from overflowing an int.
        Refusal.Unless(request.NeedDiamond >= (long)request.Count * MarketPrices.Floor(row), "价格低于最低价");

        // The goods leave the bag here, after the last check, and from now on the listing holds
        // them.
        var good = player.Take(request.ItemUid, request.Count);
        good.ChangeType = ChangeType.Add;
        Open().All.Add(new()
        {
            Id = World.NextUid().ToString(CultureInfo.InvariantCulture),
            PutOnTimeSec = World.Now,
            SellType = item.ItemType,
            Good = good,
            Price = new() { ItemId = request.SellForBang ? Goods.BoundDiamondsId : Goods.DiamondsId, Count = request.NeedDiamond },
            Belong = player.Uid,
            BelongName = player.Name,
        });
        info.PutSellPointCnt++;
        return new();
    }

    [Handler]
    public ReqShopBuyItemFromShop Buy(Player player, ReqShopBuyItemFromShop request)
    {
        var listings = Open().All;
        var bean = listings.Find(bean => bean.Id == request.SellUid);
        Refusal.Unless(bean is not null, "这件物品已经卖出了");
        Refusal.Unless(bean.Belong != player.Uid, "不能购买自己上架的物品");

        var price = Goods.Of(bean.Price!);
        // Payment goes first, so that a buyer whose payment is refused gets no goods and the lot
        // stays listed.
        player.Pay(price);
        player.Put(bean.Good!);
        listings.Remove(bean);
        player.State<TradeHistory>().Deals.Add(bean);
        // The trader's lots have Belong 0, so nobody is paid for them. A player gets the full
        // price, in the currency the buyer paid.
        if (bean.Belong != 0 && World.Players.Find(bean.Belong) is { } seller)
        {
            seller.State<TradeHistory>().Deals.Add(bean);
            PostOffice.Send(seller, "交易行收入", $"你上架的{bean.Good!.Row().Name}已经售出。", price);
        }

        return new() { SellUid = bean.Id };
    }

    [Handler]
    public ResShopShowSelfHistory History(Player player, ReqShopShowSelfHistory request) =>
        new() { List = player.State<TradeHistory>().Deals };

    [Handler]
    public ResShowSelfSellItem Own(Player player, ReqShowSelfSellItem request) =>
        new() { List = Open().All.FindAll(bean => bean.Belong == player.Uid) };

    // Every row of the price table can be bought, the last one too: the page offers all ten extra listings.
    [Handler]
    public ResShopBuyTreadPointLevel BuyPoint(Player player, ReqShopBuyTreadPointLevel request)
    {
        // MaxSellPoint is the last row bought: a role at 3 pays for row 4 and the reply says 4. No
        // further row means the limit is reached.
        var next = Rows.Find<Auction>(player.Info.MaxSellPoint + 1);
        Refusal.Unless(next is not null, "已达交易升级上限");
        player.Pay(Goods.Parse(next.Item));
        return new() { Max = ++player.Info.MaxSellPoint };
    }

    /// <summary>Listings a role may make today.</summary>
    public static int PointsOf(Player player) => MarketPrices.ListingsADay(player.Info);

    // The market is never empty: a travelling trader lists goods once, on the first look.
    private Listings Open()
    {
        var listings = World.Shared<Listings>();
        if (listings.IsSeeded)
            return listings;
        listings.IsSeeded = true;
        // Each lot is dated one second before the one above it, so that the newest-first order of
        // Show keeps the order of the table.
        foreach (var (index, (itemId, count, price)) in seeded.Index())
        {
            var good = World.NewItem(itemId, count);
            listings.All.Add(new()
            {
                Id = World.NextUid().ToString(CultureInfo.InvariantCulture),
                PutOnTimeSec = World.Now - index,
                SellType = good.ItemType,
                Good = good,
                Price = new() { ItemId = Goods.DiamondsId, Count = price },
                BelongName = TraderName,
            });
        }

        return listings;
    }
}

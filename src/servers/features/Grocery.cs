using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>The shop of fixed goods. A price in diamonds is paid with bound diamonds first, and ordinary ones for the rest.</summary>
public sealed class Grocery : Feature
{
    private const int NoLimit = 99_999;

    [Handler]
    public ResBuyShopItem Buy(Player player, ReqBuyShopItem request)
    {
        var row = Rows.Get<GroceryStore>(request.CnfId);
        var limit = row.Max <= 0 ? NoLimit : row.Max;
        Refusal.Unless(request.Count > 0 && request.Count <= limit, "数量不正确");

        var fields = Array.ConvertAll(row.GoodsInfo.Split('#'), field => int.Parse(field, CultureInfo.InvariantCulture));
        var (goods, price) = (new Goods(fields[0], fields[1]) * request.Count, new Goods(fields[2], fields[3]) * request.Count);
        if (price.ItemId == Goods.DiamondsId)
        {
            var bound = Math.Min(player.Bag.Count(Goods.BoundDiamondsId), price.Count);
            Refusal.Unless(player.Bag.Count(Goods.DiamondsId) >= price.Count - bound, "货币不足，无法购买");
            player.Pay(Goods.BoundDiamonds(bound), Goods.Diamonds(price.Count - bound));
        }
        else
        {
            player.Pay(price);
        }

        player.Give(goods);
        return new() { Succeed = true };
    }
}

namespace Kestmoor.Servers;

/// <summary>
/// The shop of fixed goods. A price in diamonds is paid with bound diamonds first, and ordinary ones for the rest; what the bound
/// diamonds pay whole passes the row's limit.
/// </summary>
public sealed class Grocery : Feature
{
    [Handler]
    public ResBuyShopItem Buy(Player player, ReqBuyShopItem request)
    {
        var row = Rows.Get<GroceryStore>(request.CnfId);
        Refusal.Unless(ShopPurchase.Allows(row, request.Count, player.Bag.Count(Goods.BoundDiamondsId)), "数量不正确");

        var (goodsId, pieces, priceId, price) = ShopPurchase.Offer(row);
        var (goods, cost) = (new Goods(goodsId, pieces) * request.Count, new Goods(priceId, price) * request.Count);
        if (cost.ItemId == Goods.DiamondsId)
        {
            var bound = Math.Min(player.Bag.Count(Goods.BoundDiamondsId), cost.Count);
            Refusal.Unless(player.Bag.Count(Goods.DiamondsId) >= cost.Count - bound, "货币不足，无法购买");
            player.Pay(Goods.BoundDiamonds(bound), Goods.Diamonds(cost.Count - bound));
        }
        else
        {
            player.Pay(cost);
        }

        player.Give(goods);
        return new() { Succeed = true };
    }
}

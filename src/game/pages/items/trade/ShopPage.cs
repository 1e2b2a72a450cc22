/*
 * Lists the goods of one tab and carries a purchase through. A toggle sets gType and calls
 * LoadStore, which hands the matching rows to the scroll view, and Fill binds each cell the view
 * asks for. The cell's button leads from Purchase, which works out how many pieces can be paid
 * for, over ChooseCount to Buy. OnCreate must have set scrollView and goodsList before LoadStore
 * runs.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The shop: fixed goods in three tabs, each for a currency or an item. A price in diamonds is offered for bound diamonds
/// first, for as many pieces as they pay for, whatever the row's limit.
/// </summary>
public sealed class ShopPage : ScriptComponent
{
    private static readonly (string Label, int Type)[] tabs = [("药品", 1), ("材料", 2), ("杂货", 3)];

    private InfinityScrollView scrollView = null!;
    private List<GroceryStore> goodsList = [];
    private int gType = 1;

    protected override void OnCreate()
    {
        scrollView = this.Find<InfinityScrollView>("Scroll View");
        goodsList = ConfigManager.GetConfigList<GroceryStore>()!;
        var group = this.CFind("Scroll View/btnGroup");
        var index = 0;
        foreach (var (label, type) in tabs)
        {
            index = group.ReloadViewListWithOldChild(index, tab =>
            {
                tab.Find<Label>("Text").Text = label;
                tab.Get<Toggle>()!.Changed = _ =>
                {
                    gType = type;
                    LoadStore();
                };
            });
        }
    }

    protected override void OnShow() => LoadStore();

    /// <summary>Shows the rows of the tab that is open.</summary>
    public void LoadStore()
    {
        var rows = goodsList.FindAll(row => row.Type == gType);
        scrollView.itemGap = 5;
        // The callback keeps this call's rows, so its index matches the count given to Setup even
        // after gType has changed.
        scrollView.OnFill = (cell, i) => Fill(cell, rows[i]);
        scrollView.Setup(rows.Count);
    }

    private void Fill(Node cell, GroceryStore row)
    {
        var (goods, goodsCount, priceId, priceCount) = ShopPurchase.Offer(row);
        var holder = Utils.Find(cell, "img");
        var slot = ItemSlots.In(holder);
        slot.Show(goods, goodsCount).SetSize().ClickEventOpenDialog();
        cell.Find<Label>("goodsName").Text = extendOfConfig.GetConfigById<PlanTable.Item>(goods)?.Name ?? "";
        var name = extendOfConfig.GetConfigById<PlanTable.Item>(priceId)?.Name ?? "";
        cell.Find<Label>("price").Text = string.Create(CultureInfo.InvariantCulture, $"价格:{name}×{priceCount}");
        // The limit is worked out at the click, while the price is the one read when the cell was
        // filled.
        Utils.Find(cell, "btnBuy").Btn(() => Purchase(row, priceId, priceCount, ShopPurchase.Limit(row)));
    }

    private void Purchase(GroceryStore row, int priceId, long priceCount, long limit)
    {
        // Whole pieces only: 250 held at a price of 100 gives 2. A zero price gives 0 instead of
        // dividing by zero.
        long Affords(int currency) => priceCount == 0 ? 0 : ServerData.GetItemCountByItemId(currency) / priceCount;

        // The two balances are not added up: at a price of 100, 60 bound diamonds pay for no
        // piece, so the check falls through to the balance of priceId itself.
        if (priceId == ServerData.gameDiamondId && Affords(ServerData.BangDiamond) is > 0 and var bound)
        {
            $"当前商品优先绑钻可最多可购买{bound}".Confirm(() => ChooseCount(row, bound));
            return;
        }

        var n = Affords(priceId);
        if (n < 1)
        {
            ExtentOfTips.Fly("货币不足，无法购买");
            return;
        }

        $"当前商品可以最多可购买{n}".Confirm(() => ChooseCount(row, Math.Min(limit, n)));
    }

    // One piece needs no asking: the count dialog hands back its bound at once.
    private void ChooseCount(GroceryStore row, long most) => CountPage.OpenCountPage(count => Buy(row, count), 1, most);

    private void Buy(GroceryStore row, long count) =>
        LogicService.Net.SendAndListen<ReqBuyShopItem, ResBuyShopItem>(MsgId.BuyShopItem, request =>
        {
            request.CnfId = row.Id;
            request.Count = (int)count;
        }, reply =>
        {
            // A refused purchase leaves the list as it is.
            if (reply.Succeed)
                LoadStore();
        });
}

using System.Globalization;

namespace Kestmoor.Game;

// The lists of four to a row, the market's pages, the sale dialog and buying.
public sealed partial class Trade
{
    /// <summary>Shows listings four to a row; the end action runs once, when the last row is first filled.</summary>
    public void LoadSellBeanList(List<SellBean> beans, string btnText, Action<SellBean, Node>? action, Action? end)
    {
        var ended = false;
        ShowRows(beans.Count, end is null, (row, first) =>
        {
            if (end is not null && !ended && first + PerRow >= beans.Count)
            {
                ended = true;
                end();
            }
        }, (cell, index) =>
        {
            var bean = beans[index];

            // A listing bought here leaves its market cell empty, also when its row is filled again on scrolling.
            if (action is not null && bought.Contains(bean.Id))
            {
                cell.Active = false;
                return;
            }

            ShowSlot(cell, bean.Good);
            var price = cell.Find<Label>("price");
            price.Node.Active = true;
            price.Text = string.Create(CultureInfo.InvariantCulture, $"钻石 :{bean.Price?.Count ?? 0}");
            var button = Utils.Find(cell, "btn");
            button.Active = action is not null;
            if (action is null)
                return;

            // A seller names himself: his name is shown as he wrote it, never read as markup.
            button.Find<Label>("Text").Text = string.IsNullOrEmpty(bean.BelongName) ? btnText : RichText.Escape(bean.BelongName);
            button.Btn(() => action(bean, cell));
        });
    }

    /// <summary>Shows bag items four to a row, each with a button.</summary>
    public void LoadSellBeanList(List<LogicSer.Item> items, string btnText, Action<LogicSer.Item, Node> action) =>
        ShowRows(items.Count, top: true, null, (cell, index) =>
        {
            var item = items[index];
            ShowSlot(cell, item);
            Utils.Find(cell, "price").Active = false;
            var button = Utils.Find(cell, "btn");
            button.Active = true;
            button.Find<Label>("Text").Text = btnText;
            button.Btn(() => action(item, cell));
        });

    /// <summary>Shows the market's listings that pass the filters; more pages are asked for as the list reaches its end.</summary>
    public void LoadAllSellingList(bool append)
    {
        if (!append)
            PageIndex = 0;
        var shown = shopList.List.FindAll(PassesFilter);
        LoadSellBeanList(shown, "购买", BuyListing, NextPage);
    }

    /// <summary>The sale dialog of a bag item: its count and its price, which never goes below the floor for that count.</summary>
    public void ShowPutOnItem(LogicSer.Item item, PlanTable.Item row, Action<long, long, bool> sale)
    {
        var dialog = this.CFind("SellDialog");
        dialog.Active = true;
        var page = Utils.Find(dialog, "Page");
        page.Find<Label>("Title/Text").Text = row.Name;
        var count = page.Find<InputField>("Count");
        var price = page.Find<InputField>("Price");
        count.Text = "1";
        var min = GetMinMaxPrice(row, item).Min;
        long kept = min;
        price.Text = kept.ToString(CultureInfo.InvariantCulture);

        long Count() => long.TryParse(count.Text, CultureInfo.InvariantCulture, out var n) ? n : 0;

        // The floor is the count's, so it is applied again whenever either field changes. It is worked out in 64 bits: a large
        // count times the floor would wrap round in 32 to a negative floor, and let a piece be listed for less than its worth.
        void Apply(string text)
        {
            var floor = Count() * min;
            kept = long.TryParse(text, CultureInfo.InvariantCulture, out var typed) ? Math.Max(typed / 50 * 50, floor) : floor;
            price.Text = kept.ToString(CultureInfo.InvariantCulture);
        }

        price.EditEnded = Apply;
        count.EditEnded = _ => Apply(kept.ToString(CultureInfo.InvariantCulture));
        var forBound = page.Find<Toggle>("SellToggle/T2");
        Utils.Find(page, "btnSell").Btn(() =>
        {
            sale(Count(), kept, forBound.IsOn);
            dialog.Active = false;
        });
    }

    private void Sell(LogicSer.Item item, long count, long price, bool forBound)
    {
        if (count <= 0 || count > item.Count)
        {
            ExtentOfTips.Fly("数量不正确");
            return;
        }

        net.SendAndListen<ReqShopPutItemToSell, ResShopPutItemToSell>(MsgId.ShopPutItemToSell, request =>
        {
            request.ItemUid = item.ItemUUID;
            request.Count = (int)count;
            // The message holds 32 bits: a price beyond them asks the most it can rather than a wrapped one.
            request.NeedDiamond = (int)Math.Min(price, int.MaxValue);
            request.SellForBang = forBound;
        }, _ =>
        {
            ExtentOfTips.Fly("上架成功");
            tradeTime++;
            ServerData.roleInfo.PutSellPointCnt++;
            LoadMyPackage();
        });
    }

    private void ShowPutOnItem(LogicSer.Item item, PlanTable.Item row, Action<LogicSer.Item, long, long, bool> sale) =>
        ShowPutOnItem(item, row, (count, price, forBound) => sale(item, count, price, forBound));

    private void OpenMarket()
    {
        lastFunction = RefreshMarket;
        requestedType = tradeType;
        RequestPage(0, reply =>
        {
            shopList = reply;
            LoadAllSellingList(false);
        });
    }

    private void RefreshMarket()
    {
        if (tradeType == requestedType)
            LoadAllSellingList(false);
        else
            OpenMarket();
    }

    private void NextPage()
    {
        PageIndex++;
        RequestPage(PageIndex, reply =>
        {
            if (reply.List.Count == 0)
                return;
            shopList.List.AddRange(reply.List);
            LoadAllSellingList(true);
        });
    }

    private void RequestPage(int index, Action<ResShowShopItemList> shown) =>
        net.SendAndListen<ReqShowShopItemList, ResShowShopItemList>(MsgId.ShowShopItemList, request =>
        {
            request.Tp = tradeType;
            request.MinStar = 0;
            request.Index = index;
        }, shown);

    private void BuyListing(SellBean bean, Node cell) => "确认购买".Confirm(() =>
        net.SendAndListen<ReqShopBuyItemFromShop, ReqShopBuyItemFromShop>(MsgId.ShopBuyItemFromShop,
            request => request.SellUid = bean.Id, _ =>
            {
                ExtentOfTips.Fly("购买成功");
                cell.Active = false;

                // Gone from the market, so it must not come back when the rows are filled again.
                bought.Add(bean.Id);
                shopList.List.Remove(bean);
            }));

    private bool PassesFilter(SellBean bean)
    {
        if (bean.Good is not { } good || extendOfConfig.GetConfigById<PlanTable.Item>(good.ItemId) is not { } row)
            return false;
        return (!good.IsEquip() || (starLimit.Contains(good.StarRank) && jobLimit.Contains(row.NeedOCC)))
            && (searchItemName == "" || row.Name.Contains(searchItemName, StringComparison.Ordinal));
    }

    private static void ShowSlot(Node cell, LogicSer.Item? item)
    {
        var holder = Utils.Find(cell, "itemSlot");
        var slot = ItemSlots.In(holder);
        slot.Show(item).SetSize().ClickEventOpenDialog();
    }

    // Rows of four: a row shows entries 4r to 4r + 3 and hides its cells beyond the last.
    private void ShowRows(int count, bool top, Action<Node, int>? rowFilled, Action<Node, int> fillCell)
    {
        var rows = (count + PerRow - 1) / PerRow;
        if (count == 0)
            endlessScroll.content.CloseAllChild();
        endlessScroll.OnFill = (row, r) =>
        {
            for (var c = 0; c < PerRow; c++)
            {
                var cell = row.Children[c];
                var index = r * PerRow + c;
                cell.Active = index < count;
                if (index < count)
                    fillCell(cell, index);
            }

            rowFilled?.Invoke(row, r * PerRow);
        };
        endlessScroll.Setup(rows);
        if (top)
            endlessScroll.scrollRect.Progress = Vector2.UnitY;
        endlessScroll.InternalReload();
    }
}

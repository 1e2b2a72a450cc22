/*
 * Runs the market page: tabs, filters and the points button each lead to a load that fills the one
 * shared scroll view. lastFunction holds the load that a filter change must run again; it is null
 * while the player's own listings or deals are shown, since those ignore the filters. The bag list
 * is built locally from CanList, while the other lists wait for a reply from the server. OnCreate
 * binds everything and shows the bag, and OnShow reads the day's points from the role.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The trade market: the bag's tradable items to list, the market to buy from with its filters and pages, the player's own
/// listings and deals, and the day's listing points, of which more can be bought.
/// </summary>
public sealed partial class Trade : ScriptComponent
{
    private const int PerRow = 4;

    /// <summary>
    /// The order counts: the dropdown's index picks from this table.
    /// </summary>
    private static readonly (string Name, EquipType Type)[] types =
    [
        ("道具", EquipType.ItemTypeItem), ("技能石", EquipType.ItemTypeBook), ("武器", EquipType.ItemTypeWeapon),
        ("盔甲", EquipType.ItemTypeCloth), ("头盔", EquipType.ItemTypeHet), ("首饰", EquipType.ItemTypeNeckLace),
        ("戒指", EquipType.ItemTypeRing), ("肩甲", EquipType.ItemTypeHandAmr), ("腰带", EquipType.ItemTypeBelt),
        ("腿甲", EquipType.ItemTypeFootAmr), ("战靴", EquipType.ItemTypeShoes), ("珠宝", EquipType.ItemTypeBaoShi),
        ("宠物", EquipType.ItemTypeBlessPet), ("护符", EquipType.ItemTypeBlessMedal), ("特殊", EquipType.ItemTypeItemNotDuramax),
    ];

    /// <summary>
    /// Static, so the chosen type outlives the page object.
    /// </summary>
    private static EquipType tradeType = EquipType.ItemTypeItem;

    private USocket net = null!;
    /// <summary>
    /// Both limits start with every toggle's value let through. They are tested for equipment only,
    /// so an empty set hides all equipment but no other item.
    /// </summary>
    private readonly HashSet<int> starLimit = [1, 2];
    private readonly HashSet<int> jobLimit = [1, 2, 3];
    private string searchItemName = "";
    private Action? lastFunction;
    private InfinityScrollView endlessScroll = null!;
    private Label tradeTimeTextVal = null!;
    private int trade_time;
    private int trade_max;
    private ResShowShopItemList shopList = new() { List = [] };
    private int PageIndex;
    /// <summary>
    /// The type that shopList was asked for. While it equals tradeType, a filter change only
    /// filters the loaded listings again; otherwise the market is asked anew.
    /// </summary>
    private EquipType requestedType;
    /// <summary>
    /// Ids of listings bought on this page, whose market cells stay hidden when rows are filled
    /// again.
    /// </summary>
    private readonly HashSet<string?> bought = [];

    public int tradeTime
    {
        get => trade_time;
        set
        {
            trade_time = value;
            ShowPoints();
        }
    }

    public int tradeMax
    {
        get => trade_max;
        set
        {
            trade_max = value;
            ShowPoints();
        }
    }

    protected override void OnCreate()
    {
        // Found before anything sets tradeTime or tradeMax, because both setters write to this
        // label.
        tradeTimeTextVal = this.Find<Label>("btnPoint/Text");
        EventManager.Add(EventManager.EType.ZeroTime_Out, () => tradeTime = 0);
        net = LogicService.Net;
        endlessScroll = this.Find<InfinityScrollView>("ScrollView");
        BindTab("tgeConsignment", () => SetFunction(LoadMyPackage));
        BindTab("tgeListedItems", LoadMySellList);
        BindTab("tgeRecord", LoadHistory);
        BindTab("tgeTransaction", OpenMarket);
        BindFilters();
        Utils.Find(this.CFind("SellDialog"), "bg").Btn(() => this.CFind("SellDialog").Active = false, needAnimation: false);
        // Set by hand because this first load does not pass through SetFunction; without it,
        // filters would do nothing until a tab is chosen.
        lastFunction = LoadMyPackage;
        LoadMyPackage();
    }

    protected override void OnShow()
    {
        var info = ServerData.roleInfo;
        tradeTime = (int)info.PutSellPointCnt;
        tradeMax = MarketPrices.ListingsADay(info);
        tradeTimeTextVal.Node.Btn(BuyPoint);
    }

    /// <summary>The bag's items that can be listed, through the filters.</summary>
    public void LoadMyPackage()
    {
        var items = new List<LogicSer.Item>();
        ServerData.AllPackageItem(item =>
        {
            if (CanList(item))
                items.Add(item);
        });
        // The row cannot be null here, as CanList refuses an item without one.
        LoadSellBeanList(items, "上架", (item, _) => ShowPutOnItem(item, extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId)!, Sell));
    }

    /// <summary>Asks for the player's own listings and shows them.</summary>
    public void LoadMySellList()
    {
        lastFunction = null;
        // Without an action the cells get no button, and bought listings are not hidden.
        net.SendAndListen<ReqShowSelfSellItem, ResShowSelfSellItem>(MsgId.ShowSelfSellItem, reply =>
            LoadSellBeanList(reply.List, "", null, null));
    }

    /// <summary>Asks for the player's deals and shows them, the latest first.</summary>
    public void LoadHistory()
    {
        lastFunction = null;
        // Called by its full name to get a reversed sequence, since the list's own Reverse turns
        // it round in place and returns nothing.
        net.SendAndListen<ReqShopShowSelfHistory, ResShopShowSelfHistory>(MsgId.ShopShowSelfHistory, reply =>
            LoadSellBeanList(Enumerable.Reverse(reply.List).ToList(), "", null, null));
    }

    /// <summary>The lowest and the highest price of one piece of an item.</summary>
    public static (int Min, int Max) GetMinMaxPrice(PlanTable.Item row, LogicSer.Item item) => MarketPrices.Band(row, item);

    private void ShowPoints()
    {
        // With 10 points and 10 used, 0 are left and the text is red; one more bought point makes
        // it 1 and green.
        var left = tradeMax - tradeTime;
        tradeTimeTextVal.Text = string.Create(
            CultureInfo.InvariantCulture, $"<color={(left <= 0 ? "red" : "green")}>交易次数:{left}/{tradeMax}</color>");
    }

    private void BindTab(string name, Action open)
    {
        var toggle = this.Find<Toggle>("Tabs/" + name);
        toggle.Changed = on =>
        {
            // A toggle also reports being switched off, and the tab being left must not load its
            // list over the new one.
            if (on)
                open();
        };
    }

    private void SetFunction(Action function)
    {
        lastFunction = function;
        function();
    }

    private void BindFilters()
    {
        foreach (var star in new[] { 1, 2 })
            BindLimit(this.Find<Toggle>($"tgeStar/{star}"), starLimit, star);
        foreach (var job in new[] { 1, 2, 3 })
            BindLimit(this.Find<Toggle>($"tgeJob/{job}"), jobLimit, job);

        var dropdown = this.Find<Dropdown>("tgeType/Dropdown");
        dropdown.Options = [.. dropdown.Options, .. types.Select(type => type.Name)];
        dropdown.Changed = index =>
        {
            tradeType = types[Math.Clamp(index, 0, types.Length - 1)].Type;
            // In the market this asks for the new type; the bag list does not test the type and is
            // just drawn again.
            lastFunction?.Invoke();
        };
        this.Find<InputField>("idSearch").Changed = text =>
        {
            searchItemName = text;
            lastFunction?.Invoke();
        };
    }

    private void BindLimit(Toggle toggle, HashSet<int> limit, int value) => toggle.Changed = on =>
    {
        if (on)
            limit.Add(value);
        else
            limit.Remove(value);
        lastFunction?.Invoke();
    };

    private void BuyPoint()
    {
        // Every row of the table is a step that can be bought, the last one too.
        var extra = ServerData.roleInfo.MaxSellPoint;
        // Rows are looked up by the next step: with 3 steps bought, row 4 gives the cost, and a
        // missing row means the top is reached.
        if (extendOfConfig.GetConfigById<Auction>(extra + 1) is not { } row)
        {
            ExtentOfTips.Fly("已达交易升级上限");
            return;
        }

        var cost = row.Item.ToItemBean()!;
        TipsManager.GetInstance().ItemShowWindows([cost], "升级交易点需求", () =>
        {
            // Checked on confirming rather than on opening, as the holdings may change while the
            // window is open.
            if (!ServerData.CheckItemEnough(cost))
            {
                ExtentOfTips.Fly("需求不足");
                return;
            }

            net.SendAndListen<ReqShopBuyTreadPointLevel, ResShopBuyTreadPointLevel>(MsgId.ShopBuyTreadPointLevel, reply =>
            {
                // The setter redraws the points at once; the role's value comes from the reply, so
                // the next purchase looks up the following row.
                tradeMax++;
                ServerData.roleInfo.MaxSellPoint = reply.Max;
            });
        }, () => { });
    }

    private bool CanList(LogicSer.Item item)
    {
        var isEquip = item.IsEquip();
        // Equipment with a positive ShopTime is refused whatever the filters say; other items are
        // not tested for it.
        if (isEquip && item.ShopTime > 0)
            return false;
        if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is not { Shop: true } row)
            return false;
        // The search is case-sensitive and matches any part of the name.
        return (!isEquip || (starLimit.Contains(item.StarRank) && jobLimit.Contains(row.NeedOCC)))
            && (searchItemName == "" || row.Name.Contains(searchItemName, StringComparison.Ordinal));
    }
}

/*
 * Runs a role's mining from its common data. Start sends a cart by its index in MineCarList, marks
 * it used in DigedList and sets the end time; SpeedUp brings that time nearer, and Take pays once
 * it has come. When the row is used up, Take draws a new one, and RenewByVideo does so on request
 * between searches. Raise buys technology levels in MinTechMap, whose effects the other steps sum
 * through Bonus.
 */
namespace Kestmoor.Servers;

/// <summary>
/// Mining: a row of carts, of which the role sends one at a time on a timed search for crystal ore, and the technologies that
/// make the searches longer, shorter, richer or more frequent. A row is renewed once every cart in it has been used.
/// </summary>
public sealed class Mining : Feature, IListener<NewDay>
{
    /// <summary>The renewals of a day by video.</summary>
    public const int DailyRenewals = 4;

    /// <summary>
    /// Taken off the end time by each SpeedUp; a search with less than this left is over at once.
    /// </summary>
    public const int SpedUpSeconds = 3600;

    private const int CrystalOre = 713;
    private const int RowLength = 3, LargeCart = 3, MiddleCart = 2, SmallCart = 1;

    /// <summary>Each cart's search in minutes, and its ore and gold.</summary>
    private static readonly Dictionary<int, (int Minutes, int Ore, int Gold)> carts = new()
    {
        [SmallCart] = (60, 20, 20_000),
        [MiddleCart] = (120, 50, 50_000),
        [LargeCart] = (240, 120, 120_000),
    };

    /// <summary>
    /// Rows by group and then by level, indexed when first needed and kept from then on.
    /// </summary>
    private static readonly Lazy<Dictionary<int, Dictionary<int, Wakuangkeji>>> technologies =
        new(() => MiningTechnology.Index(Rows.All<Wakuangkeji>()));

    public void On(Player player, NewDay happening) => player.Common.DigMineTodayTimes = 0;

    /// <summary>Sums what the role's technologies give of one kind of effect.</summary>
    public static int Bonus(CommonData common, int kind) => MiningTechnology.EffectSum(common.MinTechMap, kind, RowOf);

    [Handler]
    public ResDigMineStart Start(Player player, ReqDigMineStart request)
    {
        var common = player.Common;
        Refusal.Unless(!common.MineSearchStart, "搜寻矿石还未结束");
        Refusal.Unless(request.Index >= 0 && request.Index < common.MineCarList.Count, "没有这辆矿车");
        // DigedList holds indexes into the row, not kinds of cart, so two small carts are used up
        // separately.
        Refusal.Unless(!common.DigedList.Contains(request.Index), "矿车已损坏");
        Refusal.Unless(common.DigMineTodayTimes < MiningTechnology.SearchesADay(common.MinTechMap, RowOf), "今日搜寻次数已用完");

        var minutes = carts[common.MineCarList[request.Index]].Minutes;
        // The percentage works on the cart's own minutes, not on the added ones: 60 minutes with
        // 10 more and 20 percent make 60 + 10 + 12 = 82.
        minutes += Bonus(common, MiningTechnology.LongerMinutes) + minutes * Bonus(common, MiningTechnology.LongerPercent) / 100;
        common.SelectCardIndex = request.Index;
        common.DigMineTodayTimes++;
        // A search lasts at least one minute, however far the technologies shorten it.
        common.MineCarSearchEndTimeSec = World.Now + Math.Max(1, minutes) * 60L;
        common.MineSearchStart = true;
        common.DigedList.Add(request.Index);
        return new() { EndSec = common.MineCarSearchEndTimeSec };
    }

    /// <summary>Pays the ended search. Its items go without a push, because the client applies them from the reply.</summary>
    [Handler]
    public ResDigMineTakeReward Take(Player player, ReqDigMineTakeReward request)
    {
        var common = player.Common;
        Refusal.Unless(common.MineSearchStart, "当前矿车未开始搜寻");
        Refusal.Unless(World.Now >= common.MineCarSearchEndTimeSec, "搜寻矿石还未结束");

        // The index still fits the row, because the row cannot be renewed while a search is on.
        var cart = carts[common.MineCarList[common.SelectCardIndex]];
        // Multiplied before dividing, and rounded down: 50 ore with a bonus of 15 is 5750 / 100 =
        // 57. Gold gets no bonus.
        var ore = Math.Max(1, cart.Ore * (100 + Bonus(common, MiningTechnology.MoreOre)) / 100);
        var reward = player.ShownAsGained(player.Bag.Add(new Goods(CrystalOre, ore), Goods.Gold(cart.Gold)));
        // Cleared so that the same search cannot be paid twice and the next cart can start.
        common.MineSearchStart = false;

        List<int> renewed = [];
        // Counted at the payment, not at the start, so the last cart is paid from the old row.
        // Until then NewList goes out empty.
        if (common.DigedList.Count >= common.MineCarList.Count)
            Renew(common, renewed = NewRow(common));
        return new() { Reward = reward, NewList = renewed };
    }

    [Handler]
    public ResDigMineAd SpeedUp(Player player, ReqDigMineAd request)
    {
        var common = player.Common;
        Refusal.Unless(request.Tp == MineAdType.DecTime, "无效操作");
        Refusal.Unless(common.MineSearchStart && World.Now < common.MineCarSearchEndTimeSec, "当前矿车未开始搜寻");
        common.MineCarSearchEndTimeSec -= SpedUpSeconds;
        return new();
    }

    [Handler]
    public ResMinerRandom RenewByVideo(Player player, ReqMinerRandom request)
    {
        var (common, ads) = (player.Common, player.Info.AdTime);
        Refusal.Unless(ads.DigMineFlashAdTimes < DailyRenewals, "次数不足");
        Refusal.Unless(!common.MineSearchStart, "当前矿车已开始搜寻了，无法刷新");
        ads.DigMineFlashAdTimes++;
        var row = NewRow(common);
        Renew(common, row);
        return new() { NewList = row };
    }

    [Handler]
    public ResLevelUpMineTech Raise(Player player, ReqLevelUpMineTech request)
    {
        var common = player.Common;
        // A technology never raised has no entry and counts as level 0.
        var level = common.MinTechMap.GetValueOrDefault(request.GId);
        var next = RowOf(request.GId, level + 1);
        Refusal.Unless(next is not null, "已达科技最大等级了");
        // The price comes from the next level's row, but the required technologies from the
        // current one: going from 2 to 3 checks row 2. Level 0 has no row of its own, so row 1 is
        // checked.
        Refusal.Unless(
            RowOf(request.GId, Math.Max(1, level)) is not { } row || MiningTechnology.Missing(row, common.MinTechMap).Count == 0,
            "前置科技等级不足");
        player.Pay(Goods.Parse(next.Need));
        common.MinTechMap[request.GId] = level + 1;
        return new();
    }

    private static Wakuangkeji? RowOf(int group, int level) => technologies.Value.Row(group, level);

    /// <summary>
    /// Both change together, since old indexes would mark carts of the new row as used.
    /// </summary>
    private static void Renew(CommonData common, List<int> row)
    {
        common.MineCarList = row;
        common.DigedList.Clear();
    }

    private List<int> NewRow(CommonData common)
    {
        // The second draw is made only when the first fails: with no bonus a cart is large in 10
        // percent of cases, middle in 30 percent of the other 90, which is 27, and small in 63.
        var largeChance = 10 + Bonus(common, MiningTechnology.LargeCartChance);
        return [.. Enumerable.Range(0, RowLength).Select(_ =>
            World.Random.Percent(largeChance) ? LargeCart : World.Random.Percent(30) ? MiddleCart : SmallCart)];
    }
}

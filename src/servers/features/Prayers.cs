namespace Kestmoor.Servers;

/// <summary>
/// The prayer draw. Gold prayers draw from the gold pools, or from the plain prizes of every pool while the table has none;
/// diamond prayers draw from the diamond pools. Dearer prizes come more rarely.
/// </summary>
public sealed class Prayers : Feature
{
    private const int HighestGoldPool = 3, Hundred = 100;

    [Handler]
    public ResLotteryPick Pray(Player player, ReqLotteryPick request)
    {
        Refusal.Unless(Enum.IsDefined(request.PickType), "没有这种祈祷");
        var costs = Rows.Constants.LotterGoodNeed;
        var gold = request.PickType == PickKind.Gold;
        var cost = costs[(gold ? 0 : 2) + (request.IsHundred ? 1 : 0)];
        player.Pay(gold ? Goods.Gold(cost) : Goods.Diamonds(cost));

        var pool = PoolOf(gold);
        var draws = Enumerable.Range(0, request.IsHundred ? Hundred : 1)
            .Select(_ => World.Random.Pick(pool, row => 1000.0 / (1000 + row.Consumption)));
        player.Reward(draws.GroupBy(row => row.Item).Select(prizes => Goods.Parse(prizes.Key) * prizes.Count()));
        return new();
    }

    /// <summary>The rows that a prayer of that kind draws from.</summary>
    public static List<PlanTable.Lottery> PoolOf(bool gold)
    {
        var rows = Rows.All<PlanTable.Lottery>();
        var pool = rows.FindAll(row => gold == row.Group <= HighestGoldPool);
        return pool.Count > 0 || !gold ? pool : rows.FindAll(row => row.Consumption == 0);
    }

}

namespace Kestmoor.Servers;

/// <summary>
/// The prayer draw. Pools up to 3 are the gold prayer's, the others the diamond prayer's, as the prayer page lists them. While
/// the tables hold no gold pool, a gold prayer draws the commonest prizes of the first diamond pool: those without a worth of
/// their own, as the first step of each skill book. Dearer prizes come more rarely.
/// </summary>
public sealed class Prayers : Feature
{
    private const int Hundred = 100;

    [Handler]
    public ResLotteryPick Pray(Player player, ReqLotteryPick request)
    {
        Refusal.Unless(Enum.IsDefined(request.PickType), "没有这种祈祷");
        var gold = request.PickType == PickKind.Gold;
        var cost = PrayerPools.Cost(gold, request.IsHundred);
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
        var pool = rows.FindAll(row => gold == PrayerPools.IsGold(row.Group));
        if (pool.Count > 0 || !gold)
            return pool;

        // Later diamond pools hold the higher steps of the books at no worth, so only the first pool's are common.
        var first = rows.Min(row => row.Group);
        return rows.FindAll(row => row.Group == first && row.Consumption == 0);
    }

}

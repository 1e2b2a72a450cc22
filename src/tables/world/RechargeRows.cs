/*
 * Lists the first fourteen tiers by hand and computes the rest up to LastTier, all through Row,
 * which pays the same number of items 72 and 430.
 */
namespace PlanTable;

internal static class RechargeRows
{
    private const int LastTier = 211;

    public static List<Recharge> Build()
    {
        List<Recharge> rows =
        [
#pragma warning disable format
            //  id    spend  item 431  items 72 and 430
            Row( 1,     100,       10,                1),
            Row( 2,    1000,       20,                2),
            Row( 3,    2000,       40,                3),
            Row( 4,    5000,      100,                6),
            Row( 5,  10_000,      200,               10),
            Row( 6,  15_000,      300,               15),
            Row( 7,  20_000,      400,               20),
            Row( 8,  30_000,      600,               25),
            Row( 9,  50_000,     1000,               40),
            Row(10,  70_000,     1400,               50),
            Row(11, 100_000,     2000,               60),
            Row(12, 150_000,     2100,               80),
            Row(13, 200_000,     2200,              100),
            Row(14, 300_000,     2300,              105),
#pragma warning restore format
        ];
        // Starts after the listed rows, so the ids run on without a gap. Tier 15 needs 400,000 and
        // gives 1300 + 50 × 22 = 2400 of item 431 and 5 × 22 = 110 of the others. As 3 * id / 2
        // drops the half, item 431 then grows by 100 and 50 in turn: 2500, 2550, 2650.
        for (var id = rows.Count + 1; id <= LastTier; id++)
            rows.Add(Row(id, 100_000 * (id - 11), 1300 + 50 * (3 * id / 2), 5 * (id + 7)));
        return rows;
    }

    private static Recharge Row(int id, int spend, int strengthStones, int ringsAndPlusStones) => new()
    {
        Id = id,
        Spend = spend,
        Reward = [Compact.Of(431, strengthStones), Compact.Of(72, ringsAndPlusStones), Compact.Of(430, ringsAndPlusStones)],
    };
}

/*
 * Builds the 18 steps of the refining level bonus, for levels 5 to 90.
 */
namespace PlanTable;

internal static class JinglianlvRows
{
    private const int Steps = 18;

    public static List<Jinglianlv> Build()
    {
        // Holds exactly one value per step, so raising Steps needs more values here. The other
        // bonuses follow from the step number: step 18 gives 90 percent and a rate of 35.
        var holyDamage = Curve.From(
            100, 200, 300, 500, 800, 1000, 1200, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 8000, 10_000, 12_000, 15_000);

        var rows = new List<Jinglianlv>(Steps);
        for (var step = 1; step <= Steps; step++)
        {
            var rate = 2 * step - 1;
            rows.Add(new Jinglianlv
            {
                Id = step,
                Level = 5 * step,
                RewardAttribute = Compact.Pairs(
                    Stat.HpPercent, 5 * step, Stat.MpPercent, 5 * step,
                    Stat.AttackRate, rate, Stat.MagicRate, rate, Stat.HolyDmg, holyDamage[step]),
            });
        }

        return rows;
    }
}

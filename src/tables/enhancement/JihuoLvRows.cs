/*
 * Builds the 19 steps of the activation level bonus, for levels 5 to 95, mostly by formula from
 * the step number.
 */
namespace PlanTable;

internal static class JihuoLvRows
{
    private const int Steps = 19;

    public static List<JihuoLv> Build()
    {
        var hpPercent = Curve.From(5, 10, 15, 20, 27, 35, 45, 55, 70).Add(20, through: Steps);

        var rows = new List<JihuoLv>(Steps);
        for (var step = 1; step <= Steps; step++)
        {
            // The rates take the odd numbers, 1 at step 1 and 37 at step 19. Health percent comes
            // from the curve instead, reaching 270 there.
            var rate = 2 * step - 1;
            rows.Add(new JihuoLv
            {
                Id = step,
                Level = 5 * step,
                RewardAttribute = Compact.Pairs(
                    Stat.IgDefCriticalRate, step, Stat.IgDefCriticalDmgRate, 5 * step,
                    Stat.AttackRate, rate, Stat.MagicRate, rate, Stat.DefRate, rate, Stat.MDefRate, rate,
                    Stat.MagicSuckRate, step, Stat.HpPercent, hpPercent[step]),
            });
        }

        return rows;
    }
}

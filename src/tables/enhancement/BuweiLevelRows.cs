/*
 * Computes each step of the position bonus from its number alone.
 */
namespace PlanTable;

internal static class BuweiLevelRows
{
    private const int Steps = 19;

    public static List<BuweiLevel> Build()
    {
        var rows = new List<BuweiLevel>(Steps);
        for (var step = 1; step <= Steps; step++)
        {
            // Runs through the odd numbers, from 1 to 37. Step 19 needs level 95 and gives
            // critical 19, critical damage 95 and shield percent 39.
            var rate = 2 * step - 1;
            rows.Add(new BuweiLevel
            {
                Id = step,
                Level = 5 * step,
                RewardAttribute = Compact.Pairs(
                    Stat.Critical, step, Stat.CriticalDmg, 5 * step,
                    Stat.AttackRate, rate, Stat.MagicRate, rate, Stat.DefRate, rate, Stat.MDefRate, rate,
                    Stat.DmgReflect, step, Stat.ShieldPercent, 2 * step + 1),
            });
        }

        return rows;
    }
}

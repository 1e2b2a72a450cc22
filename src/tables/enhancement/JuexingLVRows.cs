/*
 * Builds the 22 steps of the awakening sum bonus; thresholds rise by 10 up to 180 at step 18, then
 * more finely to 192.
 */
namespace PlanTable;

internal static class JuexingLVRows
{
    private const int Steps = 22;

    public static List<JuexingLV> Build()
    {
        // The last step is all twelve positions at level 16.
        var stars = Curve.From(10).Add(10, through: 18).Then(185, 190, 191, 192);

        var rows = new List<JuexingLV>(Steps);
        for (var step = 1; step <= Steps; step++)
        {
            // Damage increase is listed twice and adds up to 3 * step - 1: 2 at step 1, 65 at step
            // 22.
            rows.Add(new JuexingLV
            {
                Id = step,
                Level = stars[step],
                RewardAttribute = Compact.Pairs(
                    Stat.DmgIncr, step, Stat.ExpUp, 3 * step, Stat.Dodge, step,
                    Stat.DmgIncr, 2 * step - 1, Stat.DmgDesc, step, Stat.HpPercent, 5 * step),
            });
        }

        return rows;
    }
}

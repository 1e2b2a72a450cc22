/*
 * Builds nine rows that differ only in id and name, the name being looked up by skill number: 34
 * for row 1, 42 for row 9.
 */
namespace PlanTable;

internal static class PassiveTrrigerRows
{
    private const int Count = 9;
    private const int FirstPassiveSkill = 34;

    public static List<PassiveTrriger> Build()
    {
        var rows = new List<PassiveTrriger>(Count);
        for (var id = 1; id <= Count; id++)
        {
            // Damge and FixDamage are not set and stay 0.
            rows.Add(new PassiveTrriger
            {
                Id = id,
                Name = SkillNames.Of(FirstPassiveSkill + id - 1) + (id == 6 ? "术" : ""),
                TrrigerType = "5",
                TargetType = true,
                AtkNum = 1,
                EffectType = 5,
                EffectTypeVal = "1",
                Delay = -1,
                BuffInfo = [],
            });
        }
        return rows;
    }
}

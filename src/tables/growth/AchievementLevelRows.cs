/*
 * Builds the 99 achievement levels, reading the experience for each from a curve and working out
 * the server's figure from the level.
 */
namespace PlanTable;

internal static class AchievementLevelRows
{
    private const int Levels = 99;

    public static List<AchievementLevel> Build()
    {
        // The steps change at levels 14, 43, 79 and 80, which need 70, 360, 540 and 550; level 99
        // needs 1120.
        var experience = Curve.From(5)
            .Add(5, through: 14).Add(10, through: 43).Add(5, through: 79).Add(10, through: 80).Add(30, through: Levels);

        var rows = new List<AchievementLevel>(Levels);
        for (var level = 1; level <= Levels; level++)
        {
            rows.Add(new AchievementLevel
            {
                Id = level,
                EXPNeed = experience[level],
                Attribute = level switch
                {
                    <= 11 => 1,
                    <= 21 => 2,
                    <= 30 => 3,
                    <= 38 => 4,
                    <= 41 => 5,
                    <= 57 => 6 + (level - 42) / 2,
                    _ => level - 44,
                },
            });
        }

        return rows;
    }
}

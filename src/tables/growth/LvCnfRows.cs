/*
 * Builds the 240 character levels from curves for experience, health and hit, and derives the
 * remaining figures from those or from the level itself. Each curve must reach the last level,
 * because the loop reads all three at every level.
 */
namespace PlanTable;

internal static class LvCnfRows
{
    private const int Levels = 240;

    public static List<LvCnf> Build()
    {
        // Level 60 needs 1,600,000,000, and the growth after it soon passes the range of an int,
        // which is why the rows read this curve through Long.
        var experience = Curve
            .From(200, 800, 1600, 2000, 4000, 8000, 20_000, 50_000, 100_000, 200_000, 300_000, 420_000)
            .Then(600_000).Add(120_000, through: 18)
            .Then(1_800_000).Add(400_000, through: 30)
            .Add(1_400_000, through: 33)
            .Add(10_400_000, through: 36)
            .Add(18_400_000, through: 40)
            .Add(115_600_000, through: 45)
            .Add(60_000_001, through: 51)
            .Then(1_100_000_000, 1_140_000_000).Add(50_000_000, through: 58)
            .Then(1_450_000_000, 1_600_000_000)
            .GrowRounded(110, through: 90, unit: 10_000_000)
            .GrowRounded(104, through: Levels, unit: 10_000_000);
        // Every value is a multiple of 10, so the mana figure, eleven tenths of it, loses nothing
        // in the division: 130 gives 143.
        var hp = Curve.From(100)
            .Add(30, through: 18).Add(70, through: 31).Add(80, through: 40).Add(160, through: 50)
            .Add(260, through: 70).Add(460, through: 86).Add(600, through: Levels);
        var hit = Curve.From(2).Add(1, through: 32).Add(2, through: 103).Add(4, through: Levels);

        var rows = new List<LvCnf>(Levels);
        for (var level = 1; level <= Levels; level++)
        {
            // Rises by one every three levels, from 10 at levels 1 to 3 to 89 at level 240.
            var power = 10 + (level - 1) / 3;
            rows.Add(new LvCnf
            {
                Id = level,
                upNeed = experience.Long(level),
                Hp = hp[level],
                Mp = hp[level] * 11 / 10,
                Strength = power,
                Agile = power,
                Power = power,
                Knowledge = power,
                Hit = hit[level],
                Dodge = hit[level],
                Moving = level switch { <= 30 => 500, <= 60 => 490, <= 89 => 480, <= 119 => 460, _ => 450 },
            });
        }

        return rows;
    }
}

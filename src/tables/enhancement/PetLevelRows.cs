/*
 * Builds the experience need and base stats of pet levels 1 to 100. Strength, agility, power and
 * knowledge share one curve, so pets differ in them through the aptitudes in PetRows.
 */
namespace PlanTable;

internal static class PetLevelRows
{
    private const int Levels = 100;

    public static List<PetLevel> Build()
    {
        var experience = Curve
            .From(10, 20, 30, 50, 100, 150, 200, 250, 300, 400, 500, 600, 700, 800, 900, 1000)
            .Then(1200, 1400, 1600, 1900, 2200, 2500, 2900, 3300, 3800, 4400, 5100, 5900, 6800, 7800, 9000, 10_000)
            .Then(12_000, 14_000, 16_000, 18_000, 21_000, 24_000, 28_000, 32_000)
            .Then(37_000, 43_000, 49_000, 56_000, 64_000, 74_000, 85_000, 98_000)
            .Then(110_000, 130_000, 150_000, 170_000, 200_000, 230_000, 260_000, 300_000)
            .Then(350_000, 400_000, 460_000, 530_000, 610_000, 700_000, 810_000, 930_000);
        // Each need is ten times that of 16 levels earlier, so the curve must grow in order: level
        // 81 reads level 65, added by this same loop. Level 65 costs 10 * 110,000 = 1,100,000 and
        // level 100 costs 170,000,000. Continued to level 118, the need would no longer fit the
        // int upNeed.
        for (var level = 65; level <= Levels; level++)
            experience.Then(10 * experience[level - 16]);

        var hp = Curve.From(5).Add(5, through: 10).Grow(105, through: Levels, before: 5);
        var power = Curve.From(2).Grow(105, through: Levels, before: 1);

        var rows = new List<PetLevel>(Levels);
        for (var level = 1; level <= Levels; level++)
        {
            // Mana multiplies before dividing to keep the fraction as long as possible: 5 health
            // gives 55 / 10 = 5, where dividing first would give 0.
            rows.Add(new PetLevel
            {
                Id = level,
                upNeed = experience[level],
                Hp = hp[level],
                Mp = hp[level] * 11 / 10,
                Strength = power[level],
                Agile = power[level],
                Power = power[level],
                Knowledge = power[level],
            });
        }

        return rows;
    }
}

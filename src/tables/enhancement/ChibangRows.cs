/*
 * Builds the 90 wing levels from three curves, for experience, shield and shield recovery, and
 * derives health recovery from the last. Each curve must reach level 90, or reading it in the loop
 * throws.
 */
namespace PlanTable;

internal static class ChibangRows
{
    private const int Levels = 90;
    private const int StarsPerLook = 5;

    public static List<Chibang> Build()
    {
        // Level 8 ends the steps of 200 at 2000 and level 13 those of 500 at 4500; level 14 is
        // then 4500 × 105 / 100 + 5 = 4730.
        var experience = Curve.From(500, 800).Add(200, through: 8).Add(500, through: 13)
            .Grow(105, through: 50, after: 5).Grow(110, through: 70, after: 5).Grow(120, through: Levels, after: 5);
        var shield = Curve.From(5)
            .Grow(110, through: 43, after: 5).Grow(108, through: 60, after: 5).Grow(105, through: Levels, after: 5);
        // The listed values end with 600 at level 61; the steps then give 740 at level 75 and 965
        // at level 90.
        var shieldRecovery = Curve
            .From(3, 4, 5, 13, 14, 15, 24, 26, 28, 44, 46, 48, 64, 66, 68, 84, 86, 88, 104, 106)
            .Then(108, 125, 128, 131, 155, 158, 161, 186, 190, 194, 226, 230, 234, 266, 270, 274, 306, 310, 314, 346)
            .Then(350, 354, 386, 390, 394, 426, 430, 434, 466, 470, 474, 506, 510, 514, 546, 550, 554, 586, 590, 594)
            .Then(600).Add(10, through: 75).Add(15, through: Levels);

        var rows = new List<Chibang>(Levels);
        for (var level = 1; level <= Levels; level++)
        {
            // Level 6 is star 1 of look 2, and level 90 is star 5 of look 18, so there must be a
            // name for 18 looks.
            var look = (level - 1) / StarsPerLook + 1;
            var star = (level - 1) % StarsPerLook + 1;
            rows.Add(new Chibang
            {
                Id = level,
                Exp = experience[level],
                FashionId = look,
                Name = WingNames.Looks[look - 1] + Compact.Of(star) + "星LV" + Compact.Of(level),
                RewardAttribute = Compact.Pairs(
                    Stat.HpRecover, HpRecovery(level, shieldRecovery[level]),
                    Stat.ShieldRecover, shieldRecovery[level],
                    Stat.ShieldValue, shield[level]),
            });
        }

        return rows;
    }

    /// <summary>Half the shield recovery, but for the even levels from 64 on, which count up by one in two runs.</summary>
    private static int HpRecovery(int level, int shieldRecovery)
    {
        if (level < 64 || level % 2 == 1)
            return shieldRecovery / 2;
        // Level 64 gives 306, where half of 630 would be 315; level 76 starts again at 380.
        return level < 76 ? 306 + (level - 64) / 2 : 380 + (level - 76) / 2;
    }
}

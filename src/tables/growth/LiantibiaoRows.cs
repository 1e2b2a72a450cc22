/*
 * Builds the 99 levels of a body refining point from a gold curve and a bonus curve. One row
 * serves all three lines: the brain line gets the magic bonus, the heart line the attack bonus and
 * the leg line both.
 */
namespace PlanTable;

internal static class LiantibiaoRows
{
    private const int Levels = 99;

    public static List<Liantibiao> Build()
    {
        var gold = Curve.From(100_000).Add(100_000, through: 6).Add(200_000, through: Levels);
        // The pieces must add up to 99 places, since the loop reads one for each level.
        var bonus = Curve.From(1, 2, 3, 5, 7, 8, 9, 10, 12, 15, 18, 22, 30, 35, 40)
            .Add(10, through: 23).Add(5, through: 46).Add(2, through: 53).Then(250)
            .Add(10, through: 60).Add(20, through: 84).Add(50, through: 88).Then(1100)
            .Add(100, through: 96).Then(2000, 2500, 3000);

        var rows = new List<Liantibiao>(Levels);
        for (var level = 1; level <= Levels; level++)
        {
            var min = bonus[level];
            var max = 3 * min;
            // Rounds half the level up: levels 1 and 2 give 1, level 3 gives 2 and level 99 gives
            // 50. The ore count rounds down instead, which would be 0 at level 1, so that level
            // costs gold alone.
            var rate = (level + 1) / 2;
            rows.Add(new Liantibiao
            {
                Id = level,
                Item = level == 1
                    ? Compact.Pairs(ItemId.Gold, gold[level])
                    : Compact.Pairs(ItemId.BodyOre, level / 2, ItemId.Gold, gold[level]),
                Naoli = Compact.Pairs(Stat.MagicMin, min, Stat.MagicMax, max),
                Tili = Compact.Pairs(Stat.AtkMin, min, Stat.AtkMax, max),
                Minjie = Compact.Pairs(Stat.AtkMin, min, Stat.AtkMax, max, Stat.MagicMin, min, Stat.MagicMax, max),
                NaoliXingji = rate,
                TiliXingji = rate,
                MinjieXingji = rate,
            });
        }

        return rows;
    }
}

/*
 * Builds the equipment collection: thirteen tiers of sets for each of three jobs. A line in Build
 * gives only what differs from set to set, which is the id, job, tier and extra attribute; Row
 * looks up the rest by job and tier. Bonuses scales the job's base values into sixteen lists, one
 * for each strengthening level, and Row then appends the extra attribute to the last five. The
 * base arrays are shared by all sets of a job and are only read.
 */
namespace PlanTable;

internal static class EquipShowRows
{
    /// <summary>
    /// Together with the five extra values this reaches exactly index 15, the last list; a sixth
    /// value would run past the end.
    /// </summary>
    private const int FirstExtraLevel = 11;

#pragma warning disable format
    // One column a tier, the same in every job. The factor is in thousandths.
    private static readonly int[] diamonds =  [ 100,  300,  500,  700, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 7000];
    /// <summary>
    /// Read with tier - 1, like the two arrays beside it, so a new tier needs an entry in all
    /// three.
    /// </summary>
    private static readonly int[] minLevels = [   5,   15,   25,   30,   35,   40,   45,   50,   55,   60,   70,   80,   90];
    /// <summary>
    /// Tier 2 turns a base defence of 11 into 11 × 1.2 = 13.2, stored as 13.
    /// </summary>
    private static readonly int[] factors =   [1000, 1200, 1440, 1728, 2070, 2490, 3000, 3580, 4300, 5160, 6200, 7200, 8200];

    // One line a job: each attribute with its value in the first set at +0.
    private static readonly int[][] baseBonuses =
    [
        [Stat.Def, 11, Stat.MDef, 19, Stat.AtkMin, 12, Stat.AtkMax, 30],
        [Stat.Def, 15, Stat.MDef, 14, Stat.MagicMin, 17, Stat.MagicMax, 25],
        [Stat.Def, 16, Stat.MDef, 13, Stat.AtkMin, 15, Stat.AtkMax, 27, Stat.MagicMin, 15, Stat.MagicMax, 27],
    ];

    /// <summary>
    /// The ids do not follow from job and tier: the last two tiers of each job jump to 100, 200 or
    /// 300. They must stay unique, because Register refuses a repeated one.
    /// </summary>
    public static EquipShow[] Build() =>
    [
        //  id  job tier extra attribute          +11  +12  +13  +14   +15
        Row(  1, 1,  1, Stat.HpPercent,             1,   2,   5,   7,    9),
        Row(  2, 1,  2, Stat.DmgReflect,            1,   2,   3,   5,    7),
        Row(  3, 1,  3, Stat.Critical,              1,   2,   3,   5,    7),
        Row(  4, 1,  4, Stat.HpPercent,             2,   4,   7,   9,   11),
        Row(  5, 1,  5, Stat.DmgReflect,            2,   4,   7,   9,   11),
        Row(  6, 1,  6, Stat.Critical,              1,   2,   3,   4,    5),
        Row(  7, 1,  7, Stat.HpPercent,             2,   5,  10,  15,   20),
        Row(  8, 1,  8, Stat.MoveSpeed,            10,  20,  30,  50,   70),
        Row(  9, 1,  9, Stat.Critical,              1,   2,   5,   7,    9),
        Row( 10, 1, 10, Stat.HpPercent,             3,   6,  12,  18,   22),
        Row( 11, 1, 11, Stat.MoveSpeed,            10,  20,  30,  50,   70),
        Row(100, 1, 12, Stat.HpPercent,             2,   4,   8,  16,   32),
        Row(101, 1, 13, Stat.IgDefCriticalRate,     1,   2,   3,   5,    7),

        Row( 12, 2,  1, Stat.SkillCdDown,           1,   2,   3,   4,    5),
        Row( 13, 2,  2, Stat.ExpUp,                 1,   2,   5,   7,    9),
        Row( 14, 2,  3, Stat.Critical,              1,   2,   3,   4,    5),
        Row( 15, 2,  4, Stat.SkillCdDown,           1,   2,   3,   4,    5),
        Row( 16, 2,  5, Stat.ExpUp,                 2,   4,   7,  10,   14),
        Row( 17, 2,  6, Stat.Critical,              1,   2,   3,   4,    5),
        Row( 18, 2,  7, Stat.SuckBloodRate,         1,   2,   3,   4,    5),
        Row( 19, 2,  8, Stat.ExpUp,                 2,   5,  10,  15,   20),
        Row( 20, 2,  9, Stat.Critical,              1,   3,   5,   7,   14),
        Row( 21, 2, 10, Stat.MoveSpeed,             7,  15,  30,  50,   70),
        Row( 22, 2, 11, Stat.ExpUp,                 3,   6,  12,  20,   30),
        Row(200, 2, 12, Stat.HolyAnti,             80, 160, 320, 640, 1280),
        Row(201, 2, 13, Stat.ShieldPercent,         2,   4,   8,  16,   32),

        Row( 23, 3,  1, Stat.MagicRate,             1,   2,   5,   7,   10),
        Row( 24, 3,  2, Stat.Critical,              1,   2,   3,   7,   10),
        Row( 25, 3,  3, Stat.DmgIncr,               1,   2,   5,   7,   10),
        Row( 26, 3,  4, Stat.MagicRate,             1,   2,   5,   7,   10),
        Row( 27, 3,  5, Stat.Critical,              1,   2,   3,   5,    7),
        Row( 28, 3,  6, Stat.DmgIncr,               1,   2,   5,   7,   10),
        Row( 29, 3,  7, Stat.MagicRate,             2,   5,  10,  15,   20),
        Row( 30, 3,  8, Stat.Critical,              1,   2,   5,   7,   10),
        Row( 31, 3,  9, Stat.DmgIncr,               2,   5,  10,  15,   20),
        Row( 32, 3, 10, Stat.MagicRate,             2,   5,  10,  15,   20),
        Row( 33, 3, 11, Stat.SkillCdDown,           5,  10,  20,  25,   30),
        Row(300, 3, 12, Stat.IgDefCriticalRate,     1,   2,   4,   8,   16),
        Row(301, 3, 13, Stat.IgDefCriticalDmgRate,  2,   4,   8,  16,   32),
    ];
#pragma warning restore format

    /// <summary>
    /// Job and tier count from 1, and the arrays from 0, hence the subtractions below.
    /// </summary>
    private static EquipShow Row(int id, int job, int tier, int extraStat, int at11, int at12, int at13, int at14, int at15)
    {
        var bonus = Bonuses(baseBonuses[job - 1], factors[tier - 1]);
        int[] extra = [at11, at12, at13, at14, at15];
        // Scaled made a new list for each level, so adding here changes that level of this set
        // alone. Set 1 gets "24#1" at the end of its +11 list and "24#9" at the end of its +15
        // list.
        for (var i = 0; i < extra.Length; i++)
            bonus[FirstExtraLevel + i].Add(Compact.Of(extraStat, extra[i]));

        var pieces = new List<int>(EquipGrid.Lines);
        // The order of the lines becomes the order of the piece ids in EquipNeeds. SetPieceId is
        // given the tier counted from 0.
        for (var line = 0; line < EquipGrid.Lines; line++)
            pieces.Add(EquipGrid.SetPieceId(job, line, tier - 1));

        // Above zero, it is the tier's place among the high series, counted from 1 again;
        // otherwise the name comes from the low series under the tier itself.
        var highTier = tier - EquipGrid.FullLowTiers;
        return new EquipShow
        {
            Id = id,
            Names = (highTier > 0 ? SeriesNames.High(job, highTier) : SeriesNames.Low(job, tier)) + "套装",
            Group = job,
            Reward = Compact.Pairs(ItemId.BoundDiamonds, diamonds[tier - 1]),
            Reward0 = bonus[0],
            Reward1 = bonus[1],
            Reward2 = bonus[2],
            Reward3 = bonus[3],
            Reward4 = bonus[4],
            Reward5 = bonus[5],
            Reward6 = bonus[6],
            Reward7 = bonus[7],
            Reward8 = bonus[8],
            Reward9 = bonus[9],
            Reward10 = bonus[10],
            Reward11 = bonus[11],
            Reward12 = bonus[12],
            Reward13 = bonus[13],
            Reward14 = bonus[14],
            Reward15 = bonus[15],
            LevelNeed = minLevels[tier - 1],
            EquipNeeds = pieces,
        };
    }

    /// <summary>The bonus lists from +0 to +15. Each level up to +9 adds 10%, then +10 adds 20%, +11 30% and so on.</summary>
    private static List<string>[] Bonuses(int[] baseBonus, int thousandths)
    {
        var lists = new List<string>[16];
        // The decimal divisor keeps the fraction: with whole numbers, 1200 / 1000 would be 1.
        var factor = thousandths / 1000m;
        for (var level = 0; level < lists.Length; level++)
        {
            // Up to +9, level + 2 is at most 11, so the step stays 1.1; +10 gives 12 and so 1.2,
            // and +15 gives 1.7. The steps multiply: at +10 the first tier stands at 1.1 to the
            // ninth power × 1.2, about 2.83, which makes 31 of a base of 11.
            if (level > 0)
                factor *= Math.Max(11, level + 2) / 10m;
            // Each level scales the base values, not the rounded ones of the level before, so
            // rounding losses do not add up: a base of 11 at +4 gives 16.1, stored as 16, where
            // rounding at every level would have left 15.
            lists[level] = Compact.Scaled(baseBonus, factor);
        }

        return lists;
    }
}

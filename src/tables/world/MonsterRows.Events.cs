/*
 * Adds the seventy-two event monsters to the list that Build hands on. AddEvents calls AddHalf
 * once for each half of six, with the tier whose arrays it reads, the place where the half starts
 * in them, and the listed figures of its first and last monster. AddHalf uses the last figures as
 * they stand, gets the five before them from InHalf, has Row make the monster, then fills in what
 * Row leaves out. The tiers are static, shared between calls and only read. ApplyExceptions runs
 * afterwards but has no case for the ids used here.
 */
namespace PlanTable;

// The six tiers of the two events. A tier is a line-up of twelve: six for the labyrinth, then six for the fortress. Each half
// is listed as its first id, its tier, its event, the experience for a hit point, and the figures of its first and last monster.
internal static partial class MonsterRows
{
    private const int HalfSize = 6, TierSize = 12;

    // Where each event's half starts in a line-up.
    private const int Labyrinth = 0, Fortress = HalfSize;

#pragma warning disable format
    // By position in a half:                         1     2      3       4        5  6
    private static readonly int[] eventRanges      = [1,    1,     2,      1,       2, 1];
    // Multiples of the first monster's figures.
    private static readonly decimal[] eventHp      = [1, 1.5m,     3,      4,      25];
    /// <summary>
    /// Each factor is 1.1 times the one before, except the fifth, 1.331 × 1.5. Like its neighbours
    /// it has no sixth entry, because the last monster's figures are listed; position 5 must not
    /// reach these arrays.
    /// </summary>
    private static readonly decimal[] eventDc      = [1, 1.1m, 1.21m, 1.331m, 1.9965m];
    /// <summary>
    /// The fifth factor is 1.331 × 1.2, a smaller jump than Dc makes, so the fifth monster's least
    /// and most damage lie closer together: 499 to 559 where the first has 250 to 350.
    /// </summary>
    private static readonly decimal[] eventDcMax   = [1, 1.1m, 1.21m, 1.331m, 1.5972m];
    private static readonly decimal[] eventDefence = [1, 1.1m, 1.21m, 1.331m, 1.4641m];

    /// <summary>The first two tiers, which differ only in their figures.</summary>
    private static readonly Tier low = new(
        ranks:      [   0,    0,    0,   1,   2,    3,    0,    0,    0,   1,   2,    3],
        levels:     [  55,   56,   58,  60,  62,   55,   82,   84,   86,  88,  90,   85],
        targets:    [   1,    1,    1,   2,   3,    2,    1,    1,    1,   1,   2,    2],
        reductions: [   8,   12,   15,  20,  25,   20,   30,   40,   50,  60,  70,   50],
        hits:       [ 650,  735,  840, 920, 990, 1089]);
#pragma warning restore format

    /// <summary>
    /// These initialisers run HighTier, Slope and Between, which read constants but no static
    /// array. Keep it so: the order in which static fields are set across the parts of a partial
    /// class is undefined, and an array from another part could still be null here.
    /// </summary>
    private static readonly Tier third = HighTier(Rare, reductions: Slope(64, 69), intervals: Slope(870, 863),
        steps: [725, 725, 724, 724, 723, 722, 722, 721, 720, 720, 720, 719],
        levels: [131, 132, 133, 134, 135, 135, 136, 137, 138, 139, 140, 140],
        hits: [1086, 1173, 1259, 1346, 1432, 1575]);

    private static readonly Tier fourth = HighTier(Golden, reductions: Slope(97, 103), intervals: Slope(826, 820),
        steps: [688, 688, 687, 687, 686, 686, 685, 685, 685, 685, 684, 683],
        levels: [191, 191, 192, 193, 194, 195, 196, 196, 197, 198, 199, 200],
        hits: [1951, 2038, 2124, 2211, 2297, 2527]);

    private static readonly Tier fifth = HighTier(Golden, reductions: Slope(109, 114), intervals: Slope(812, 805),
        steps: [676, 676, 675, 675, 675, 674, 674, 673, 672, 672, 671, 671],
        levels: [210, 211, 212, 213, 214, 214, 215, 216, 217, 218, 219, 219],
        hits: [1951, 2038, 2124, 2211, 2297, 2527]);

    private static readonly Tier sixth = HighTier(Boss, reductions: Slope(142, 147), intervals: Slope(768, 761),
        steps: [640, 640, 639, 639, 638, 637, 637, 636, 635, 635, 635, 634],
        levels: [270, 270, 271, 272, 273, 274, 274, 275, 276, 277, 278, 279],
        hits: [2816, 2903, 2989, 3076, 3162, 3478]);

    /// <summary>
    /// In each pair of lines the last monster has fifty times the first one's hit points, which
    /// continues the climb to 25 times at the fifth position. Nothing computes this, so a change to
    /// one line needs the same change to the other.
    /// </summary>
    private static void AddEvents(List<Monster> rows)
    {
#pragma warning disable format
        //                                                       hp         Dc      DcMax      AC      MC
        AddHalf(rows, 73, low, Labyrinth, 10,     new(         2000,       250,       350,    300,    360),
                                                  new(      100_000,       748,       838,    309,    644));
        AddHalf(rows, 79, low, Fortress, 15,      new(         6000,       500,       700,    400,    480),
                                                  new(      300_000,      1497,      1677,    371,    773));
        AddHalf(rows, 120, low, Labyrinth, 11,    new(       18_000,      1000,      1400,    600,    720),
                                                  new(      900_000,      2994,      3354,    445,    928));
        AddHalf(rows, 126, low, Fortress, 16,     new(       54_000,      2000,      2800,    660,    792),
                                                  new(    2_700_000,      5989,      6708,    534,   1114));
        AddHalf(rows, 144, third, Labyrinth, 12,  new(      162_000,      4000,      5600,   1200,   1440),
                                                  new(    8_100_000,    11_979,    13_416,    641,   1337));
        AddHalf(rows, 150, third, Fortress, 17,   new(      486_000,      8000,    11_200,   1320,   1584),
                                                  new(   24_300_000,    23_958,    26_832,    770,   1604));
        AddHalf(rows, 168, fourth, Labyrinth, 13, new(      972_000,    16_000,    22_400,   2400,   2880),
                                                  new(   48_600_000,    47_916,    53_665,    924,   1925));
        AddHalf(rows, 174, fourth, Fortress, 18,  new(    1_944_000,    32_000,    44_800,   2640,   3168),
                                                  new(   97_200_000,    95_832,   107_331,   1109,   2311));
        AddHalf(rows, 192, fifth, Labyrinth, 14,  new(    3_888_000,    64_000,    89_600,   4800,   5760),
                                                  new(  194_400_000,   191_664,   214_663,   1331,   2773));
        AddHalf(rows, 198, fifth, Fortress, 19,   new(    7_776_000,   128_000,   179_200,   5280,   6336),
                                                  new(  388_800_000,   383_328,   429_327,   1597,   3327));
        AddHalf(rows, 216, sixth, Labyrinth, 15,  new(   15_552_000,   256_000,   358_400,   9600, 11_520),
                                                  new(  777_600_000,   766_656,   858_654,   1916,   3993));
        AddHalf(rows, 222, sixth, Fortress, 20,   new(   31_104_000,   512_000,   716_800, 10_560, 12_672),
                                                  new(1_555_200_000, 1_533_312, 1_717_309,   2300,   4792));
#pragma warning restore format
    }

    private static void AddHalf(List<Monster> rows, int firstId, Tier tier, int start, int expPerHp, Figures first, Figures last)
    {
        for (var position = 0; position < HalfSize; position++)
        {
            // Position counts within the half and place within the tier's twelve. The fourth
            // monster of a fortress half has position 3 and place 9.
            var place = start + position;
            // The last monster is told by position, not by rank as in the packs: from the third
            // tier on all twelve share a rank, so in the sixth a test for Boss would match each of
            // them.
            var figures = position == HalfSize - 1 ? last : InHalf(first, position);
            var rank = tier.Ranks[place];
            // With no arrays in the tier, the lookup yields null and the rank decides. Monster 77
            // is golden and so gets 600 and 500 milliseconds, while monster 144 takes 870 and 725
            // from its own tier.
            var monster = Row(firstId + position, rank, figures, expPerHp,
                tier.Intervals?[place] ?? attackIntervals[rank], tier.Steps?[place] ?? stepTimes[rank]);
            // Row does not set the fields from here on. Hprecovery is left alone, so event
            // monsters keep 0.
            monster.level = tier.Levels[place];
            monster.AtkNum = tier.Targets[place];
            monster.DmgDesc = tier.Reductions[place];
            monster.View = 9;
            monster.AtkRange = eventRanges[position];
            // Indexed by position because Hits holds six values; a fortress place, 6 to 11, would
            // run past its end.
            monster.Hit = tier.Hits[position];
            rows.Add(monster);
        }
    }

    /// <summary>
    /// Scales the first monster's figures for positions 0 to 4. The casts drop the fraction: with
    /// 250 to 350 damage and 360 magic defence, position 2 gets 302 (from 302.5), 423 (from 423.5)
    /// and 435 (from 435.6). DrkC and ZsC are not passed and stay 0.
    /// </summary>
    private static Figures InHalf(Figures first, int position) => new(
        (long)(first.Hp * eventHp[position]),
        (int)(first.Dc * eventDc[position]),
        (int)(first.DcMax * eventDcMax[position]),
        (int)(first.AC * eventDefence[position]),
        (int)(first.MC * eventDefence[position]));

    /// <summary>From the third tier on, all twelve share a rank and strike one target.</summary>
    private static Tier HighTier(int rank, int[] reductions, int[] intervals, int[] steps, int[] levels, int[] hits) =>
        new(Slope(rank, rank), levels, Slope(1, 1), reductions, hits, intervals, steps);

    /// <summary>Returns twelve values that run evenly from first to last.</summary>
    private static int[] Slope(int first, int last)
    {
        var values = new int[TierSize];
        // Dividing by TierSize - 1 makes place 11 land exactly on last. Whole-number division
        // holds values near first for longer: 64 to 69 gives 64 at places 0 to 2 and 65 at place
        // 3, and 870 to 863 gives 870 twice before 869.
        for (var place = 0; place < TierSize; place++)
            values[place] = Between(first, last, place, TierSize - 1);
        return values;
    }

    /// <summary>
    /// Everything goes by place in the line-up but the hits, which both halves share. A tier without attack intervals and step
    /// times of its own takes those of each monster's rank.
    /// </summary>
    private sealed class Tier(
        int[] ranks, int[] levels, int[] targets, int[] reductions, int[] hits, int[]? intervals = null, int[]? steps = null)
    {
        public readonly int[] Ranks = ranks;
        public readonly int[] Levels = levels;
        public readonly int[] Targets = targets;
        public readonly int[] Reductions = reductions;
        public readonly int[] Hits = hits;
        public readonly int[]? Intervals = intervals;
        public readonly int[]? Steps = steps;
    }
}

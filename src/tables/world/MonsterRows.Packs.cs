/*
 * Adds the packs of nine, early ones and late ones, to the list that Build hands on. Each AddPack
 * call joins a Habits object, which may be shared, with figures of the pack's own. AddPack gives
 * the boss its listed figures, asks InPack for those of the eight before it, has Row make the
 * monster and then sets the fields that Row leaves out. Build runs ApplyExceptions after all
 * groups are in, so for a few ids the values set here are not the final ones.
 */
namespace PlanTable;

// The packs of nine. Each is listed as its first id, its habits, the experience for a hit point, and two lines of figures:
// the first monster's and the boss's.
internal static partial class MonsterRows
{
    private const int PackSize = 9;

#pragma warning disable format
    // By position:                                     1      2      3      4      5      6      7      8     9
    private static readonly int[] packRanks       = [   0,     0,     0,     0,     0,     0,     1,     2,    3];
    private static readonly int[] packTargets     = [   1,     1,     1,     1,     1,     1,     2,     3,    3];
    /// <summary>
    /// Holds for the packs in general, but ApplyExceptions replaces all nine values for ids 97 to
    /// 105.
    /// </summary>
    private static readonly int[] packReduction   = [   3,     5,     8,    12,    15,    20,    30,    60,   80];
    // Multiples of the first monster's figures.
    private static readonly decimal[] packHp      = [   1,  1.5m,  2.5m,     3,     5,    10,    30,    40];
    /// <summary>
    /// Eight entries, as in packHp and packAttack, because the ninth position is the boss and takes
    /// its figures directly. The boss's defence is listed apart and may be lower than the first
    /// monster's, so it is not the end of this climb.
    /// </summary>
    private static readonly decimal[] packDefence = [   1, 1.05m, 1.10m, 1.16m, 1.22m, 1.28m, 1.34m, 1.40m];
    // Percent of the way from the first monster's attack to the boss's.
    private static readonly int[] packAttack      = [   0,     2,     5,     9,    14,    20,    45,    70];
#pragma warning restore format

    /// <summary>
    /// The factor before the figures is a decimal so that it can be a fraction: Row multiplies hit
    /// points by it and drops what is left over. Monster 10, with 700 hit points at 1.8, is worth
    /// 1260 experience.
    /// </summary>
    private static void AddEarlyPacks(List<Monster> rows)
    {
#pragma warning disable format
        //                                             hp      Dc    DcMax    AC      MC  DrkC   ZsC
        AddPack(rows, 1, woodland, 1.5m,  new(        200,      1,       2,    1,      1,    0,    0),
                                          new(     30_000,    202,     305,   60,    125,    0,    0));
        AddPack(rows, 10, moor, 1.8m,     new(        700,     70,     120,   80,    150,    0,    0),
                                          new(    120_000,    510,     875,   72,    150,    0,    0));
        AddPack(rows, 19, mine, 2,        new(       2500,    210,     360,  160,    300,    0,    0),
                                          new(    480_000,   1531,    2625,   86,    180,    0,    0));
        AddPack(rows, 28, marsh, 2.5m,    new(       8800,    525,     900,  320,    600,    0,    0),
                                          new(  1_900_000,   3063,    5250,  103,    216,    0,    0));
        AddPack(rows, 37, snowfield, 3,   new(     31_000,   1312,    2250,  640,   1200,    0,    0),
                                          new(  7_600_000,   6126,  10_501,  124,    259,    0,    0));
        // The packs above give 0 for DrkC and ZsC on both lines, and the way from 0 to 0 is 0 at
        // each position. From here on the two figures climb like the attack.
        AddPack(rows, 46, desert, 4,      new(    110_000,   3281,    5625, 1280,   2400,   10,   15),
                                          new( 30_400_000, 12_252,  21_003,  149,    311,   80,  150));
        AddPack(rows, 55, volcano, 5,     new(    330_000,   8203,  14_062, 2304,   4320,   75,   50),
                                          new( 91_200_000, 24_504,  42_007,  179,    373,  546,  364));
        AddPack(rows, 64, crater, 6,      new(    990_000, 16_406,  28_125, 4147,   7776,  150,  100),
                                          new(273_600_000, 49_008,  84_015,  214,    447, 1093,  729));
        // The ids 97 to 105 are also written into ApplyExceptions, which reads its damage
        // reductions by id - 97. If this pack's first id moves, that case must move with it.
        AddPack(rows, 97, battlefield, 7, new(  2_480_000, 32_812,  56_250, 7050, 13_219,  300,  200),
                                          new(684_000_000, 98_017, 168_030,  257,    537, 2187, 1458));
#pragma warning restore format
    }

    /// <summary>
    /// Borrowed habits bring their levels and accuracy along, so pack 1001 starts at level 72 like
    /// pack 46, though its first monster has eighteen times the hit points.
    /// </summary>
    private static void AddLatePacks(List<Monster> rows)
    {
#pragma warning disable format
        //                                                   hp         Dc       DcMax       AC       MC     DrkC     ZsC
        AddPack(rows, 1001, desert, 8,       new(     1_980_000,    59_062,    101_250,  11_985,  22_472,    1200,    800),
                                             new(   547_200_000,   176_432,    302_455,     412,     859,    8751,   5834));
        AddPack(rows, 1010, snowfield, 9,    new(     3_564_000,   100_406,    172_125,  20_375,  38_203,    1920,   1200),
                                             new(   984_960_000,   299_934,    514_174,     619,    1289,  14_002,   8751));
        AddPack(rows, 1019, volcano, 10,     new(     6_415_200,   170_690,    292_612,  32_600,  61_125,    3072,   1800),
                                             new( 1_772_928_000,   509_889,    874_095,     928,    1934,  22_404, 13_127));
        AddPack(rows, 1028, marsh, 11,       new(    10_905_840,   273_105,    468_180,  48_900,  91_688,    4608,   2520),
                                             new( 2_482_099_200,   815_822,  1_398_553,    1300,    2708,  33_606, 18_378));
        AddPack(rows, 1037, battlefield, 12, new(    18_539_928,   409_657,    702_270,  68_460, 128_363,    6912,   3528),
                                             new( 4_219_568_640, 1_223_734,  2_097_829,    1820,    3792,  50_409, 25_729));
        AddPack(rows, 1046, desert, 13,      new(    29_660_000,   573_520,    983_178,  95_844, 179_709,    9676,   4586),
                                             new( 6_751_310_000, 1_713_227,  2_936_961,    2366,    4930,  70_572, 33_448));
        AddPack(rows, 1055, marsh, 14,       new(    44_490_000,   802_928,  1_376_449, 124_598, 233_621,  13_547,   5962),
                                             new(10_126_970_000, 2_398_518,  4_111_746,    3076,    6409,  98_802, 43_483));
        AddPack(rows, 1064, crater, 14,      new(    66_740_000, 1_043_800,  1_789_400, 149_500, 280_300,  18_289,   7452),
                                             new(15_190_460_000, 3_837_630,  6_578_794,    3691,    7691, 133_382, 54_353));
        AddPack(rows, 1073, battlefield, 14, new(    93_436_000, 1_252_600,  2_147_300, 179_400, 336_400,  24_690,   9316),
                                             new(21_266_644_000, 6_140_208, 10_526_071,    4430,    9229, 180_066, 67_942));
        // Monster 1089 is the eighth of this pack. ApplyExceptions overwrites its damage and both
        // defences, so changes to these two lines move only its hit points, experience, DrkC and
        // ZsC.
        AddPack(rows, 1082, volcano, 14,     new(   130_810_400, 1_503_100,  2_576_800, 215_300, 403_700,  32_097, 11_179),
                                             new(29_773_301_600, 9_824_333, 16_841_714,    5316,  11_075, 234_086, 81_530));
#pragma warning restore format
    }

    /// <summary>
    /// Gives the pack the ids firstId to firstId + 8. The id is more than a key: Row finds the
    /// name, looks and voice by it, and ApplyExceptions its special cases.
    /// </summary>
    private static void AddPack(List<Monster> rows, int firstId, Habits habits, decimal expPerHp, Figures first, Figures boss)
    {
        for (var position = 0; position < PackSize; position++)
        {
            var rank = packRanks[position];
            // Only position 8 has the boss's rank, so InPack sees 0 to 7, which is as far as its
            // arrays go.
            var figures = rank == Boss ? boss : InPack(first, boss, position);
            var monster = Row(firstId + position, rank, figures, expPerHp, attackIntervals[rank], stepTimes[rank]);
            monster.level = habits.Levels[position];
            monster.AtkNum = packTargets[position];
            monster.DmgDesc = packReduction[position];
            monster.View = habits.Views[position];
            monster.AtkRange = habits.Ranges[position];
            // Ordinary monsters must be caught first, as their rank would give the index -1. Ranks
            // 1 to 3 map to entries 0 to 2.
            monster.Hprecovery = rank == Ordinary ? 0 : habits.Recovery[rank - Rare];
            // Runs from the first monster's accuracy to the boss's in eight steps, rounded down.
            // On the moor, 100 to 165, the second monster gets 108 (65 / 8 is 8) and the ninth
            // exactly 165.
            monster.Hit = Between(habits.FirstHit, habits.BossHit, position, PackSize - 1);
            rows.Add(monster);
        }
    }

    /// <summary>
    /// Hit points and defence are multiples of the first monster's, while attack, DrkC and ZsC go
    /// part of the way to the boss's. For monster 17, position 7 on the moor, that gives 700 × 40 =
    /// 28,000 hit points, 70 + 440 × 70 / 100 = 378 least damage and 80 × 1.40 = 112 physical
    /// defence. A fraction is dropped, so woodland's defence of 1 stays 1 up to the boss.
    /// </summary>
    private static Figures InPack(Figures first, Figures boss, int position) => new(
        (long)(first.Hp * packHp[position]),
        Between(first.Dc, boss.Dc, packAttack[position], 100),
        Between(first.DcMax, boss.DcMax, packAttack[position], 100),
        (int)(first.AC * packDefence[position]),
        (int)(first.MC * packDefence[position]),
        Between(first.DrkC, boss.DrkC, packAttack[position], 100),
        Between(first.ZsC, boss.ZsC, packAttack[position], 100));
}

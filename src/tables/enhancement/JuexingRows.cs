/*
 * Lists the 16 awakening levels of an equipment position, with Row spreading the figures over
 * costs, failure chance and bonuses. The top level is tied to JuexingLVRows, whose last threshold
 * of 192 is twelve positions at level 16.
 */
namespace PlanTable;

internal static class JuexingRows
{
#pragma warning disable format
    public static Juexing[] Build() =>
    [
        //  level  gold  stones  failure  percent  bonus  shield recovery
        Row( 1,  20_000,  3,  4,     0,     1,      10,    2),
        Row( 2,  40_000,  5,  7,   200,     2,      31,    6),
        Row( 3,  60_000,  7,  9,   500,     3,      54,   10),
        Row( 4,  80_000,  9, 12,  1000,     5,      78,   14),
        Row( 5, 110_000, 11, 14,  2000,     7,     103,   18),
        Row( 6, 140_000, 13, 16,  3000,    10,     130,   22),
        Row( 7, 170_000, 15, 19,  4000,    15,     159,   27),
        Row( 8, 200_000, 17, 21,  5000,    20,     189,   32),
        Row( 9, 230_000, 19, 24,  6000,    25,     221,   37),
        Row(10, 260_000, 22, 27,  6500,    30,     255,   42),
        Row(11, 290_000, 25, 31,  7000,    35,     291,   48),
        Row(12, 330_000, 28, 34,  8000,    40,     329,   54),
        Row(13, 370_000, 31, 38,  9000,    50,     369,   60),
        Row(14, 410_000, 34, 42,  9500,    60,     412,   66),
        Row(15, 450_000, 37, 45,  9800,    80,     457,   73),
        Row(16, 490_000, 40, 49,  9900,   100,     505,   80),
    ];
#pragma warning restore format

    /// <summary>
    /// The two stone counts are temper stones, then forge stones. The failure figure is in
    /// hundredths of a percent, so 9900 at level 16 leaves a 1 percent chance of success, and 0 at
    /// level 1 means no failure. One bonus figure serves holy damage, life steal and shield value;
    /// only shield recovery has its own.
    /// </summary>
    private static Juexing Row(int level, int gold, int first, int second, int fail, int percent, int bonus, int regen) => new()
    {
        Id = level,
        NeedGold = gold,
        Item = Compact.Pairs(ItemId.TemperStone, first, ItemId.ForgeStone, second),
        Gailv = fail,
        Attribute = percent,
        RewardAttribute = Compact.Pairs(
            Stat.HolyDmg, bonus, Stat.SuckHpValue, bonus, Stat.ShieldRecover, regen, Stat.ShieldValue, bonus),
    };
}

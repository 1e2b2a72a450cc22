/*
 * Lists the 40 military ranks with their experience and attack figures, from which Row derives the
 * rest. A rank's place in its group, its icon and its bonus all come from the id and the attack
 * figure, so only the table's columns need editing when a rank changes.
 */
namespace PlanTable;

internal static class MilitaryRankRows
{
#pragma warning disable format
    /// <summary>
    /// The ids must run on from 1 without gaps, or the groups of five would no longer line up. Both
    /// figures rise with every rank.
    /// </summary>
    public static MilitaryRank[] Build() =>
    [
        //  id  name     experience attack
        Row( 1, "新兵",         100,   1),
        Row( 2, "列兵",         200,   2),
        Row( 3, "三等兵",       500,   4),
        Row( 4, "二等兵",      1000,   8),
        Row( 5, "一等兵",      2000,  10),
        Row( 6, "上等兵",      3000,  15),
        Row( 7, "下士",        5000,  20),
        Row( 8, "中士",        5750,  23),
        Row( 9, "上士",        6537,  25),
        Row(10, "军士",        7363,  27),
        Row(11, "骑兵",        8231,  29),
        Row(12, "骑士",        9142,  31),
        Row(13, "骑士中尉",  10_099,  34),
        Row(14, "骑士队长",  11_103,  37),
        Row(15, "护卫骑士",  12_158,  40),
        Row(16, "准尉",      13_265,  44),
        Row(17, "少尉",      14_428,  48),
        Row(18, "中尉",      15_649,  52),
        Row(19, "上尉",      16_931,  57),
        Row(20, "大尉",      18_277,  62),
        Row(21, "准校",      18_959,  68),
        Row(22, "少校",      19_648,  74),
        Row(23, "中校",      20_344,  81),
        Row(24, "上校",      21_047,  89),
        Row(25, "大校",      21_757,  97),
        Row(26, "准将",      22_474, 106),
        Row(27, "少将",      23_198, 116),
        Row(28, "中将",      23_929, 127),
        Row(29, "上将",      24_668, 139),
        Row(30, "大将",      25_414, 152),
        Row(31, "准帅",      30_996, 167),
        Row(32, "少帅",      37_695, 183),
        Row(33, "中帅",      45_734, 201),
        Row(34, "上帅",      55_380, 221),
        Row(35, "大帅",      66_956, 243),
        Row(36, "司令",      80_847, 267),
        Row(37, "统帅",      97_516, 293),
        Row(38, "元帅",     117_519, 322),
        Row(39, "大元帅",   141_522, 354),
        Row(40, "摄政王",   170_326, 389),
    ];
#pragma warning restore format

    /// <summary>
    /// The remainder gives ids 1 to 5 the places 0 to 4, and id 6 starts again at 0. The attack
    /// figure raises the two minimums by itself and health and mana by thirty times as much: rank
    /// 40, with 389, adds 11,670 of each.
    /// </summary>
    private static MilitaryRank Row(int id, string name, int experience, int attack) => new()
    {
        Id = id,
        Type = name,
        Stars = (id - 1) % 5,
        AchieveIcon = Sprite.Numbered("1", id),
        Needexp = experience,
        Reward1 = Compact.Pairs(Stat.Hp, 30 * attack, Stat.Mp, 30 * attack, Stat.AtkMin, attack, Stat.MagicMin, attack),
    };
}

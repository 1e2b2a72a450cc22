/*
 * Lists the pets that can be summoned, grouped by quality, with their weights in the two kinds of
 * summon, their sprites and their aptitudes. Row packs the six aptitude figures into numbered
 * pairs that refer to the stat columns of PetLevel. The quality also decides which columns of
 * PetXingji apply to a pet when it gains stars.
 */
namespace PlanTable;

/// <summary>
/// Ids are not list positions, because they jump between the groups: qualities 1 and 2 take 1 to
/// 14, quality 3 takes 115 to 130 and quality 4 takes 231 to 246. The fifteenth row therefore has
/// id 115. Sprites do not identify a pet either, since some are shared, such as "ChongWu-Lan01" by
/// ids 1 and 6.
/// </summary>
internal static class PetRows
{
#pragma warning disable format
    /// <summary>
    /// A weight counts only against the sum of its column, so changing one shifts the odds of the
    /// others. The normal column adds up to 236,800, of which quality 1 holds 222,000, about 94
    /// percent. The advanced column adds up to 258,850, with 232,000 for quality 2 and 3,200 for
    /// quality 4, about 1.2 percent. A weight of 0 keeps quality 4 out of the normal summon and
    /// quality 1 out of the advanced one.
    /// </summary>
    public static Pet[] Build() =>
    [
        //  id  quality normal advanced sprite            hp   mp  str agi pow kno  name
        Row(  1, 1, 40_000,      0, "ChongWu-Lan01",     60,  60,  3,  2,  2,  4, "露珠兔"),
        Row(  2, 1, 34_000,      0, "ChongWu-Lan05",     60,  80,  3,  5,  3,  6, "灯芯雀"),
        Row(  3, 1, 40_000,      0, "ChongWu-Lan04",    100, 100,  4,  4,  7,  4, "橡果猪"),
        Row(  4, 1, 34_000,      0, "ChongWu-Lan03",     60,  80,  6,  8,  5,  6, "芦花貂"),
        Row(  5, 1, 40_000,      0, "ChongWu-Lan02",     60,  60,  6,  7,  8,  9, "浆果刺猬"),
        Row(  6, 1, 34_000,      0, "ChongWu-Lan01",     80,  80,  8,  7,  6,  5, "绒尾兔"),

        Row(  7, 2,   1500, 50_000, "ChongWu-zi1",      100, 100,  7,  8,  8,  7, "矿灯松鼠"),
        Row(  8, 2,   1400, 44_000, "ChongWu-zi2",      100, 100,  8,  8, 10,  8, "铜壳蟹"),
        Row(  9, 2,   1300, 38_000, "ChongWu-zi3",      100, 120, 10, 10,  6, 12, "紫苑蝶"),
        Row( 10, 2,   1200, 32_000, "ChongWu-zi4",      150, 150, 10,  8,  8, 10, "蜜罐熊"),
        Row( 11, 2,   1100, 26_000, "ChongWu-zi5",      100, 120, 10, 12,  8,  8, "夜巡猫"),
        Row( 12, 2,   1000, 20_000, "ChongWu-zi6",      100, 100, 10, 12, 12, 12, "荷伞蛙"),
        Row( 13, 2,    900, 14_000, "ChongWu-zi7",      120, 120, 12, 10, 10, 10, "云绒羊"),
        Row( 14, 2,    800,   8000, "ChongWu-zi8",      120, 120, 12, 13, 12, 13, "风铃鹦鹉"),

        Row(115, 3,    500,   4000, "ChongWu-Hong16",   150, 150, 16, 12, 15,  8, "赤岩犀"),
        Row(116, 3,    480,   3500, "ChongWu-Hong15",   100, 100, 12, 15, 12, 12, "霜尾狐"),
        Row(117, 3,    460,   3000, "ChongWu-Hong14",   150, 150, 12, 10, 17, 10, "晶甲蜥"),
        Row(118, 3,    440,   2500, "ChongWu-Hong13",   120, 120, 10, 21, 17,  8, "疾雷豹"),
        Row(119, 3,    420,   2000, "ChongWu-Hong14",   100, 100, 17, 18, 14, 15, "熔甲蜥"),
        Row(120, 3,    400,   1500, "ChongWu-Hong15",   100, 100, 12, 11, 16, 17, "幻月狐"),
        Row(121, 3,    380,   1300, "ChongWu-Hong10",   100, 100, 12, 18, 12, 18, "沙海灵蛇"),
        Row(122, 3,    360,   1100, "ChongWu-Hong09",   100, 100,  9, 22, 15, 24, "幽光水母"),
        Row(123, 3,    340,    900, "ChongWu-Hong08",   200, 200, 17, 12, 13,  8, "踏雪牦牛"),
        Row(124, 3,    320,    700, "ChongWu-Hong07",   100, 100, 12, 22,  8, 26, "雷羽鹤"),
        Row(125, 3,    300,    650, "ChongWu-Hong06",   200, 200,  9,  8, 22, 11, "冰礁海豹"),
        Row(126, 3,    280,    600, "ChongWu-Hong05",   100, 100, 16,  9, 16, 24, "烛影蝠"),
        Row(127, 3,    260,    550, "ChongWu-Hong04",   150, 150, 15, 20, 15, 15, "烈风羚"),
        Row(128, 3,    240,    500, "ChongWu-Hong03",   250, 250, 15,  9, 27, 11, "红枫树灵"),
        Row(129, 3,    220,    450, "ChongWu-Hong02",   200, 200, 29,  8, 10, 32, "炉心石偶"),
        Row(130, 3,    200,    400, "ChongWu-Hong01",   100, 100, 14, 32, 21, 16, "赤霞飞鹰"),

        Row(231, 4,      0,    350, "ChongWu-Cheng04",  150, 150, 18, 50, 23, 26, "流星天马"),
        Row(232, 4,      0,    330, "ChongWu-Cheng03",  150, 150, 44, 36, 32, 12, "碎星白虎"),
        Row(233, 4,      0,    310, "ChongWu-Cheng02",  500, 500, 25, 18, 22, 12, "星河游鲸"),
        Row(234, 4,      0,    290, "ChongWu-Cheng01",  300, 300, 28, 31, 35, 32, "星辉麒麟"),
        Row(235, 4,      0,    270, "ChongWu-Cheng05",  330, 330, 18, 22, 33, 38, "月华仙鹿"),
        Row(236, 4,      0,    250, "ChongWu-Cheng06",  200, 200, 24, 16, 48, 56, "观星灵枭"),
        Row(237, 4,      0,    230, "ChongWu-Cheng07",  500, 400, 22, 18, 55, 43, "负岳玄龟"),
        Row(238, 4,      0,    210, "ChongWu-Cheng08",  200, 200, 16, 54, 18, 52, "极光青鸾"),
        Row(239, 4,      0,    190, "ChongWu-Cheng09",  200, 200, 22, 56, 24, 21, "掠影星狼"),
        Row(240, 4,      0,    170, "ChongWu-Cheng10",  100, 100, 53, 52, 46, 48, "裂空雷蛟"),
        Row(241, 4,      0,    150, "ChongWu-Cheng11",  200, 200, 66, 18, 17, 19, "撼山金猿"),
        Row(242, 4,      0,    130, "ChongWu-Cheng12",  300, 300, 26, 55, 54, 48, "曜日狮鹫"),
        Row(243, 4,      0,    110, "ChongWu-Cheng13",  500, 500, 54, 28, 24, 32, "陨铁战象"),
        Row(244, 4,      0,     90, "ChongWu-Cheng14",  500, 500, 65, 36, 38, 44, "镇蚀金狮"),
        Row(245, 4,      0,     70, "ChongWu-Cheng15",  400, 400, 36, 54, 48, 56, "破晓火凤"),
        Row(246, 4,      0,     50, "ChongWu-Cheng16",  500, 500, 36, 66, 48, 72, "长明神龙"),
    ];
#pragma warning restore format

    /// <summary>
    /// The keys 1 to 6 must keep the order health, mana, strength, agility, power, knowledge. The
    /// figures are neighbouring ints, so two swapped columns would still compile.
    /// </summary>
    private static Pet Row(
        int id, int quality, int normal, int advanced, string sprite,
        int hp, int mp, int strength, int agility, int power, int knowledge, string name) => new()
        {
            Id = id,
            Petname = name,
            Pinzhi = quality,
            Chouka = normal,
            GaoJichou = advanced,
            Tupian = sprite,
            Zizhi = Compact.Pairs(1, hp, 2, mp, 3, strength, 4, agility, 5, power, 6, knowledge),
        };
}

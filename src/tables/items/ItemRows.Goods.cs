/*
 * Builds the rows for currencies, materials, potions, supplies and ores as tables, where each
 * entry calls a small factory method with its columns as arguments. Goods fills the fields that
 * ordinary items share, and Fruit, RegretStone, Scroll, Voucher and Ore build on it, while
 * Currency and Potion start from Row directly. Factories that know an item's effect write its
 * description from the same numbers, so text and effect change together. Rows that pass their own
 * description and effect have no such link and need both edited.
 */
using static PlanTable.MaterialNames;

namespace PlanTable;

// Currencies and goods. The runs follow the catalogue's order, so a few rows stand among those of another kind.
internal static partial class ItemRows
{
    /// <summary>
    /// Fragment rows 421, 423, 424 and 425 share this opening, and each appends its own closing
    /// words after the comma. BattlefieldToken also names row 414, so renaming it changes all five
    /// rows. It must stay a constant, because a const string can be built only from constants.
    /// </summary>
    private const string TokenPart = "合成" + BattlefieldToken + "的残片，";

#pragma warning disable format
    /// <summary>
    /// Id 800 is repeated inside Voucher's effect, so it can't be changed here alone.
    /// </summary>
    private static Item[] Currencies() =>
    [
        //        id  looks  sound   name        description
        Currency( -1,   999, Silent, "任意装备", ""),
        Currency( -2,  8002, Silent, "经验",     ""),
        Currency(  1,    -1, Coins,  "金币",     ""),
        Currency(  2,     0, Silent, "钻石",     ""),
        Currency(800,     0, Silent, "绑钻",     ""),
    ];

    /// <summary>
    /// Rows come back in the order written, which isn't ascending by id, so sorting the table would
    /// change the result. A name held in a constant also appears in other rows' text:
    /// FirstEventTicket names row 435 and is the product mentioned by its two parts, 436 and 437.
    /// </summary>
    private static Item[] Materials() =>
    [
        //     id  looks  price  market  name          description
        Goods(432,   755,   500,      0, "轻风羽毛",   "合成与升级翅膀的材料，轻得几乎不会落地。"),
        Goods(433,   756,   500,   6000, "流光翎羽",   "合成与升级翅膀的稀有材料，羽尖淌着微光。"),
        Goods(413,   736,     1,    180, MagicDust,    "分解装备所得的结晶，可用来喂养宠物。", petExp: 500),
        Goods(389,   734,  1000,      0, "斑纹宠物蛋", "用于召唤宠物，壳里传来轻轻的啄声。"),
        Goods(390,   730,  1000,      0, "星纹巨蛋",   "用于高级召唤，能孵出更强的宠物。"),
        Goods(799,  1998,     1,      0, "圣水",       "注入后提升圣水等级，汲自灯塔下的古泉。"),
        Goods(416,   742,     1,    200, "力量原石",   "合成力量果实与力量悔悟石的材料。"),
        Goods(417,   740,     1,    200, "敏捷原石",   "合成敏捷果实与敏捷悔悟石的材料。"),
        Goods(418,   741,     1,    200, "智力原石",   "合成智力果实与智力悔悟石的材料。"),
        Goods(419,   739,     1,    200, "体力原石",   "合成体力果实与体力悔悟石的材料。"),

        //     id  looks  market  level  power      name
        Fruit(402,   723,    200,    20, Strength,  "力量果实"),
        Fruit(403,   721,    200,    20, Agility,   "敏捷果实"),
        Fruit(404,   720,    200,    20, Health,    "体力果实"),
        Fruit(405,   722,    200,    20, Knowledge, "智力果实"),
        Fruit(415,   724,   1000,     0, AllPowers, "星辉果实"),

        //     id  looks  price  market  name               description
        Goods(420,   743,     1,    500, SkillInk,          "升级技能的材料，研开后字迹会自行浮现。"),
        Goods(421,   744,     1,    500, "灯纹残令",        TokenPart + "刻着一盏残灯。"),
        Stone(422,   745,     1,    500, false, Silent, "升华秘石", "拖到卓越装备上，有机会使其品质蜕变。", "14#3000#10000#500"),
        Goods(423,   746,     1,    500, "剑纹残令",        TokenPart + "战士转职也要用到。"),
        Goods(424,   747,     1,    500, "羽纹残令",        TokenPart + "弓手转职也要用到。"),
        Goods(425,   748,     1,   1000, "星纹残令",        TokenPart + "法师转职也要用到。"),
        Goods(435,   758,   500,      0, FirstEventTicket,  "进入" + MapNames.Labyrinth + "的凭证，铜绿下藏着迷宫的纹路。"),
        Goods(436,   759,   500,      0, "古钥之柄",        "与古钥之齿可合成" + FirstEventTicket + "。"),
        Goods(437,   760,   500,      0, "古钥之齿",        "与古钥之柄可合成" + FirstEventTicket + "。"),
        Goods(438,   761,   500,      0, SecondEventTicket, "进入" + MapNames.Fortress + "的凭证，吹响时城门为之震颤。"),
        Goods(439,   762,   500,      0, "赤铜号嘴",        "与蛮牛巨角可合成" + SecondEventTicket + "。"),
        Goods(440,   763,   500,      0, "蛮牛巨角",        "与赤铜号嘴可合成" + SecondEventTicket + "。"),
        Goods(414,   737,     1,      0, BattlefieldToken,  "进入" + MapNames.Battlefield + "的凭证，持令者生死自负。"),
    ];

    /// <summary>
    /// The hp and mp columns are amounts per second. Row 376 gives 80 for 10 seconds, 800 in all,
    /// which is the health row 384 gives at once.
    /// </summary>
    private static Item[] Potions() =>
    [
        //      id  looks   price     hp     mp  seconds  knowledge  name
        Potion(374,   701,    100,     5,     0,      10,        10, "草药汁"),
        Potion(375,   702,    250,    20,     0,      10,        15, "浆果药剂"),
        Potion(376,   703,   1000,    80,     0,      10,        50, "红参药剂"),
        Potion(377,   704,   2500,   320,     0,      10,        80, "赤芝灵药"),
        Potion(378,   705,  10000,  1300,     0,      10,       110, "龙血灵药"),
        Potion(379,   706,    100,     0,     6,      10,       140, "清泉水"),
        Potion(380,   711,    250,     0,    24,      10,       170, "蓝铃药剂"),
        Potion(381,   712,   1000,     0,   100,      10,       200, "月露药剂"),
        Potion(382,   713,   2500,     0,   400,      10,       230, "冰莲灵药"),
        Potion(383,   714,  10000,     0,  1600,      10,       260, "星泉灵药"),
        Potion(384,   715,   2500,   800,   800,       1,       290, "回春甘露"),
        Potion(385,   716,  10000,  3200,  3200,       1,       320, "复苏甘露"),
        Potion(386,   717, 200000, 13000, 13000,       1,       350, "长明甘露"),
    ];

    /// <summary>
    /// The expansion vouchers spell out their effects, and the last number repeats the amount in
    /// the description: "8#20" goes with a limit raised by 20. Change both together.
    /// </summary>
    private static Item[] Supplies() =>
    [
        //     id  looks  price  market  name            description                         use effect
        Goods(601,   784,     1,      0, "背包扩充券",   "使用后背包增加1页。",              "5#1"),
        Goods(602,   785,     1,      0, "仓库扩充券",   "使用后仓库增加1页。",              "6#1"),
        Goods(604,   787,     1,      0, "材料仓扩充券", "使用后每种材料的存放上限增加20。", "8#20"),
        Goods(605,   788,     1,      0, "宝石仓扩充券", "使用后每种宝石的存放上限增加20。", "9#20"),

        //           id  looks  power      name
        RegretStone(606,   789, Strength,  "力量悔悟石"),
        RegretStone(607,   790, Agility,   "敏捷悔悟石"),
        RegretStone(608,   791, Health,    "体力悔悟石"),
        RegretStone(609,   792, Knowledge, "智力悔悟石"),

        //      id  times  name
        Scroll(610,     2, "双倍经验卷轴"),
        Scroll(715,     3, "三倍经验卷轴"),
        Scroll(716,     5, "五倍经验卷轴"),
        Scroll(717,    10, "十倍经验卷轴"),

        //       id  looks  diamonds  name
        Voucher(611,   794,       10, "小额绑钻券"),
        Voucher(612,   795,       30, "中额绑钻券"),
        Voucher(613,   796,       50, "大额绑钻券"),

        Currency(616, -1, Silent, "积分", "积分商店通用的货币。"),

        //     id  looks  price  market  name          description
        Goods(434,   757,   500,      0, "洗炼石碎片", "集齐3块可合成洗炼石。"),
        Goods(614,   798,   500,      0, "洗炼石",     "拖到装备上，重新随机它的卓越词条。", sound: Chime),
        Goods(615,   799,   500,      0, "高级洗炼石", "拖到装备上，重新随机它的强化词条。", sound: Chime),
        Goods(441,   800,     1,      0, "首领徽币",   "铸有首领头像的古币，是讨伐者的凭证。"),

        Currency(707, 1999, Silent, "活跃点", "用于提升活跃等级，灯火记得每个勤快的人。"),
    ];

    /// <summary>
    /// The storage column is needed because Goods would otherwise put every ore in MaterialStorage.
    /// Rows 710 and 711 opt out with NoStorage.
    /// </summary>
    private static Item[] Ores() =>
    [
        //   id  looks  price  storage          name         description
        Ore(709,  1101,    50, MaterialStorage, "粗铜矿",    "挖矿所得的常见矿石，可以卖几个金币。"),
        Ore(710,  1102,   100, NoStorage,       "白银矿",    "挖矿所得的矿石，商人乐意收购。"),
        Ore(711,  1103,   500, NoStorage,       "赤金矿",    "挖矿所得的贵重矿石，能卖个好价钱。"),
        Ore(712,  1104,  1000, MaterialStorage, PositionOre, "挖矿所得，用于强化装备部位。"),
        Ore(713,  1105, 20000, MaterialStorage, CrystalOre,  "挖矿所得，可合成绑钻或升级挖矿科技。"),
        Ore(714,  1106,  5000, MaterialStorage, BodyOre,     "挖矿所得，用于炼体，握在手里微微发烫。"),
    ];
#pragma warning restore format

    /// <summary>
    /// Returned as a single row outside Supplies, because its id 596 doesn't belong to the 611 to
    /// 613 run of the other vouchers.
    /// </summary>
    private static Item LargestVoucher() => Voucher(596, 783, 100, "至尊绑钻券");

    /// <summary>
    /// Passes a fixed price of 1 and market price of 0. Unlike Goods, it doesn't set StorageType,
    /// Shape or PetExp, so those keep whatever Row gives them.
    /// </summary>
    private static Item Currency(int id, int looks, string sound, string name, string describe)
    {
        var row = Row(id, ItemKind.Currency, Compact.Of(looks), 1, 0, name, describe);
        row.DropSound = sound;
        return row;
    }

    /// <summary>
    /// The optional arguments cover what few rows need: MagicDust alone passes petExp, and the
    /// others get -1. Silent must remain a constant to serve as a default value.
    /// </summary>
    private static Item Goods(
        int id, int looks, int price, int marketPrice, string name, string describe,
        string effect = "", string sound = Silent, int petExp = -1)
    {
        var row = Row(id, ItemKind.Goods, Compact.Of(looks), price, marketPrice, name, describe);
        // Set for every caller; Ore replaces it afterwards with its own storage.
        row.StorageType = MaterialStorage;
        row.Shape = effect;
        row.DropSound = sound;
        row.PetExp = petExp;
        return row;
    }

    /// <summary>
    /// The effect holds the power and the 1 point that the description promises. Row 402 thus gets
    /// the effect numbers 1, Strength, 1, with price 1 and market price 200.
    /// </summary>
    private static Item Fruit(int id, int looks, int marketPrice, int level, int power, string name)
    {
        var describe = "服用后永久提升" + PowerName(power) + "1点，最多可服用500颗。";
        var row = Goods(id, looks, 1, marketPrice, name, describe, Compact.Of(1, power, 1));
        row.level = level;
        return row;
    }

    /// <summary>
    /// Starts from Row because a potion has a level and a power minimum, and it doesn't take the
    /// storage, sound and pet values that Goods sets. Market price 1000 and level 30 are the same
    /// for all potions; only the Knowledge minimum rises from row to row.
    /// </summary>
    private static Item Potion(int id, int looks, int price, int hp, int mp, int seconds, int knowledge, string name)
    {
        var hpGain = Compact.Of(hp) + "点血量";
        var mpGain = Compact.Of(mp) + "点蓝量";
        // Names only the amounts that aren't zero. Row 374 has mp 0 and mentions health alone, row
        // 379 has hp 0 and mentions mana alone, and row 384 has both and joins them.
        var gain = mp == 0 ? hpGain : hp == 0 ? mpGain : hpGain + "和" + mpGain;
        // A duration of exactly 1 second is worded as instant; any other value is worded as an
        // amount per second with its duration.
        var describe = seconds == 1 ? "立即恢复" + gain + "。" : "每秒恢复" + gain + "，持续" + Compact.Of(seconds) + "秒。";
        var row = Row(id, ItemKind.Goods, Compact.Of(looks), price, 1000, name, describe);
        row.Shape = Compact.Of(2, hp, mp, seconds);
        row.level = 30;
        row.NeedLevel.Add(Compact.Of(Knowledge, knowledge));
        return row;
    }

    /// <summary>
    /// The 10 points appear in the text and as the last effect number, so keep them equal.
    /// </summary>
    private static Item RegretStone(int id, int looks, int power, string name) =>
        Goods(id, looks, 300, 0, name, "使用后退还10点已分配的" + PowerName(power) + "。", Compact.Of(10, power, 10), Chime);

    /// <summary>
    /// The last effect number is the duration in seconds: 7200 is the 2 hours named in the text.
    /// All scrolls share icon 797.
    /// </summary>
    private static Item Scroll(int id, int times, string name) =>
        Goods(id, 797, 1, 0, name, "使用后2小时内获得" + Compact.Of(times) + "倍经验。", Compact.Of(11, times, 7200), Chime);

    /// <summary>
    /// The 800 in the effect is the id of the 绑钻 row in Currencies, the currency the description
    /// names. Row 612 therefore carries 12, 800, 30.
    /// </summary>
    private static Item Voucher(int id, int looks, int diamonds, string name) =>
        Goods(id, looks, 1, 0, name, "使用后获得" + Compact.Of(diamonds) + "绑钻。", Compact.Of(12, 800, diamonds), Chime);

    /// <summary>
    /// Replaces the storage only after Goods returns, since Goods would overwrite an earlier
    /// choice.
    /// </summary>
    private static Item Ore(int id, int looks, int price, int storage, string name, string describe)
    {
        var row = Goods(id, looks, price, 0, name, describe);
        row.StorageType = storage;
        return row;
    }

    /// <summary>
    /// AllPowers has no arm of its own and takes the default, whose last character lets Fruit's
    /// text read as 1 point to each of the four. Any other unlisted value gets the same words
    /// instead of an exception, so RegretStone should be given a single power.
    /// </summary>
    private static string PowerName(int power) => power switch
    {
        Strength => "力量",
        Agility => "敏捷",
        Health => "体力",
        Knowledge => "智力",
        _ => "四项属性各",
    };
}

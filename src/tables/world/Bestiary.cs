/*
 * Turns a monster id into the sprite, name, voice and damage kind of its creature. The ids have
 * gaps but the two arrays have none, so Of maps each range of ids to a run of indexes by
 * arithmetic. Ids of the packs read their row directly; ids of the events go through OfEvent,
 * which makes a creature from one of the twelve shared rows and the tier. The rows carry no id, so
 * their order is part of the data: a row put in or taken out shifts the creatures after it, and
 * the numbers in Of and OfEvent have to move with it.
 */
using static PlanTable.DamageKind;

namespace PlanTable;

/// <summary>The creature behind each monster id, shared by the monster table and the book of first kills.</summary>
internal static class Bestiary
{
    /// <summary>The packs of nine, in id order: six ordinary monsters, a rare one, a golden one and a boss.</summary>
    private static readonly Creature[] packs =
    [
#pragma warning disable format
        //  sprite     name          voice   damage
        // 1-9: the woodland.
        new("1_03",    "林地野猪",   "野猪", Physical),
        new("1_02",    "灰鬃狼",     "狼",   Physical),
        new("1_01",    "孢子精",     "草木", Magical),
        new("1_04",    "刺背豪猪",   "鼠",   Physical),
        new("1_05",    "金环毒蜂",   "飞虫", Physical),
        new("1_09",    "掘根獾",     "鼠",   Physical),
        new("1_07",    "织网林蛛",   "蜘蛛", Physical),
        new("1_08",    "裂爪棕熊",   "熊",   Physical),
        new("1_06",    "苍苔古树王", "树妖", Magical),

        // 10-18: the moor.
        new("1_10",    "尖牙野兔",   "鼠",   Physical),
        new("1_11",    "赤尾狐",     "狼",   Physical),
        new("1_12",    "食腐渡鸦",   "鸦",   Physical),
        new("1_13",    "卷角盘羊",   "鹿",   Physical),
        new("1_14",    "荒原盗弓手", "人",   Physical),
        new("1_15",    "蒙面劫匪",   "人",   Physical),
        new("1_16",    "游荡稻草人", "草木", Magical),
        new("1_17",    "半人马猎首", "巨人", Physical),
        new("1_18",    "啸月狼人",   "狼",   Physical),

        // 19-27: the mine.
        new("1_19",    "啃矿巨鼠",   "鼠",   Physical),
        new("1_20",    "回声蝙蝠",   "蝙蝠", Magical),
        new("1_21",    "铁爪鼹鼠",   "鼠",   Physical),
        new("1_22",    "百足矿虫",   "甲虫", Physical),
        new("1_23",    "地精爆破手", "地精", Physical),
        new("1_24",    "骷髅矿工",   "骷髅", Physical),
        new("1_25",    "贪婪宝箱怪", "机关", Physical),
        new("1_26",    "晶簇魔",     "元素", Magical),
        new("1_27",    "矿脉巨像",   "石怪", Physical),

        // 28-36: the marsh.
        new("1_28",    "苦水软泥",   "软泥", Physical),
        new("1_29",    "吸血巨蛭",   "软泥", Physical),
        new("1_30",    "毒囊蟾蜍",   "蛙",   Magical),
        new("1_31",    "捕人草",     "草木", Physical),
        new("1_32",    "铁颚鳄",     "水怪", Physical),
        new("1_33",    "多头泽蛇",   "蛇",   Physical),
        new("1_34",    "苇荡巫婆",   "女妖", Magical),
        new("1_35",    "蜥人酋长",   "蛇",   Physical),
        new("1_33",    "九首泽蛇王", "蛇",   Magical),

        // 37-45: the snowfield.
        new("1_37",    "雪岭猞猁",   "豹",   Physical),
        new("1_38",    "寒夜枭",     "猛禽", Physical),
        new("1_39",    "冰湖海象",   "水怪", Physical),
        new("1_40",    "霜角巨鹿",   "鹿",   Physical),
        new("1_41",    "冰晶妖精",   "女妖", Magical),
        new("1_42",    "长毛猛犸",   "巨兽", Physical),
        new("1_43",    "寒冰傀儡",   "石怪", Magical),
        new("1_44",    "雪山野人",   "巨人", Physical),
        new("1_94",    "牛首霜王",   "牛",   Physical),

        // 46-54: the desert.
        new("1_46",    "鎏金甲虫",   "甲虫", Physical),
        new("1_47",    "沙丘鬣狗",   "狼",   Physical),
        new("1_48",    "雷尾蝎",     "甲虫", Magical),
        new("1_49",    "飞刺仙人掌", "草木", Physical),
        new("1_50",    "秃颈沙鹫",   "猛禽", Physical),
        new("1_51",    "鸣沙响尾蛇", "蛇",   Physical),
        new("1_52",    "缠布古尸",   "僵尸", Physical),
        new("1_53",    "雷暴沙灵",   "元素", Magical),
        new("1_54",    "吞城沙虫",   "巨兽", Physical),

        // 55-63: the volcano.
        new("1_55",    "烬河火蜥",   "蛇",   Physical),
        new("1_56",    "纵火小鬼",   "地精", Magical),
        new("1_57",    "熔壳蜗牛",   "软泥", Physical),
        new("1_58",    "焦岩穿山甲", "鼠",   Physical),
        new("1_59",    "燃烧颅骨",   "骷髅", Magical),
        new("1_60",    "黑烟食人魔", "巨人", Physical),
        new("1_61",    "熔岩炎灵",   "元素", Magical),
        new("1_62",    "独眼锻炉匠", "巨人", Physical),
        new("1_63",    "焚山炎龙",   "龙",   Magical),

        // 64-72: the crater.
        new("1_64",    "星屑螳螂",   "甲虫", Physical),
        new("1_65",    "晶背棘兽",   "巨兽", Physical),
        new("1_66",    "窥星魔眼",   "恶魔", Magical),
        new("1_137",   "陨铁卫士",   "石怪", Physical),
        new("1_68",    "坠星游魂",   "幽灵", Magical),
        new("1_69",    "噬光妖蝶",   "飞虫", Magical),
        new("1_70",    "星斑剑齿虎", "豹",   Physical),
        new("1_71",    "拜蚀祭司",   "人",   Magical),
        new("1_137",   "陨铁星核王", "石怪", Magical),

        // 97-105: the battlefield.
        new("2_45",    "残甲步卒",   "骷髅", Physical),
        new("2_46",    "披甲战獒",   "狼",   Physical),
        new("2_47",    "亡魂弩手",   "幽灵", Physical),
        new("2_48",    "掘墓行尸",   "僵尸", Physical),
        new("2_49",    "断旗游骑",   "人",   Physical),
        new("2_50",    "黑巾刽子手", "人",   Physical),
        new("2_51",    "破城战车",   "机关", Physical),
        new("2_52",    "唤骨巫师",   "骷髅", Magical),
        new("2_60",    "无灯亡君",   "骷髅", Magical),

        // 1001-1009: the sky isles.
        new("01 (1)",  "浮空水母",   "软泥", Magical),
        new("01 (2)",  "云海飞鳐",   "水怪", Physical),
        new("01 (3)",  "裂风鹰身妖", "女妖", Physical),
        new("01 (4)",  "雷云之灵",   "元素", Magical),
        new("01 (5)",  "银翼天马",   "鹿",   Physical),
        new("01 (6)",  "曦光独角兽", "鹿",   Magical),
        new("01 (7)",  "浮岛狮鹫",   "猛禽", Physical),
        new("01 (8)",  "折翼星使",   "女妖", Magical),
        new("01 (9)",  "吞云天鲸",   "水怪", Physical),

        // 1010-1018: the eclipsed sky.
        new("01 (10)", "蚀影爪牙",   "恶魔", Physical),
        new("01 (11)", "凶兆彗灵",   "元素", Magical),
        new("01 (12)", "暗幕刺客",   "人",   Physical),
        new("01 (13)", "虚空触须",   "软泥", Physical),
        new("01 (14)", "泣血残月",   "幽灵", Magical),
        new("01 (15)", "黯星骑士",   "人",   Physical),
        new("01 (16)", "千目星轮",   "元素", Magical),
        new("01 (17)", "熄灯使者",   "幽灵", Magical),
        new("01 (18)", "吞星之蚀",   "恶魔", Magical),

        // 1019-1027: creatures of the sea. No map names this group or the seven after it.
        new("01 (19)", "巨钳礁蟹",   "甲虫", Physical),
        new("01 (20)", "毒刺河豚",   "蛙",   Physical),
        new("01 (21)", "提灯鮟鱇",   "水怪", Physical),
        new("01 (22)", "旋壳鹦鹉螺", "软泥", Physical),
        new("01 (23)", "锯齿狂鲨",   "水怪", Physical),
        new("01 (24)", "沉船船长",   "僵尸", Physical),
        new("01 (25)", "惑心鲛人",   "女妖", Magical),
        new("01 (26)", "怒涛海蛇",   "蛇",   Physical),
        new("01 (27)", "覆舟巨鱿",   "水怪", Physical),

        // 1028-1036: ancient beasts.
        new("2 (1)",   "石甲三叶虫", "甲虫", Physical),
        new("2 (2)",   "镰爪迅龙",   "龙",   Physical),
        new("2 (3)",   "掠空翼龙",   "猛禽", Physical),
        new("2 (4)",   "盔冠巨鸟",   "鸦",   Physical),
        new("2 (5)",   "三角盾龙",   "牛",   Physical),
        new("2 (6)",   "撼地长颈龙", "巨兽", Physical),
        new("2 (7)",   "图腾萨满",   "人",   Magical),
        new("2 (8)",   "银背巨猿",   "熊",   Physical),
        new("2 (9)",   "太古暴龙",   "龙",   Physical),

        // 1037-1045: clockwork.
        new("01 (28)", "发条蜘蛛",   "蜘蛛", Physical),
        new("01 (29)", "飞旋锯轮",   "机关", Physical),
        new("01 (30)", "巡行炮台",   "机关", Physical),
        new("01 (31)", "提线木偶",   "机关", Physical),
        new("01 (32)", "铜皮哨兵",   "机关", Physical),
        new("01 (33)", "攻城木马",   "机关", Physical),
        new("01 (34)", "铁臂机关人", "石怪", Physical),
        new("01 (35)", "疯癫工匠",   "地精", Physical),
        new("01 (36)", "星轮机神",   "机关", Magical),

        // 1046-1054: the hive.
        new("01 (37)", "掘巢兵蚁",   "甲虫", Physical),
        new("01 (38)", "腐土蛴螬",   "软泥", Physical),
        new("01 (39)", "钳尾地虫",   "甲虫", Physical),
        new("01 (40)", "喷酸飞蝇",   "飞虫", Physical),
        new("01 (41)", "刃翅蜻蜓",   "飞虫", Physical),
        new("01 (42)", "血囊巨蜱",   "蜘蛛", Physical),
        new("01 (43)", "长须天牛",   "甲虫", Physical),
        new("01 (44)", "裂鸣妖蝉",   "飞虫", Magical),
        new("01 (45)", "万巢虫母",   "蜘蛛", Physical),

        // 1055-1063: the haunted manor.
        new("01 (46)", "南瓜灯怪",   "幽灵", Magical),
        new("01 (47)", "夜行黑猫",   "豹",   Physical),
        new("01 (48)", "咒针布偶",   "幽灵", Magical),
        new("01 (49)", "狞笑弄臣",   "地精", Physical),
        new("01 (50)", "鸟喙疫医",   "鸦",   Physical),
        new("01 (51)", "缝合巨汉",   "僵尸", Physical),
        new("01 (52)", "哀歌怨灵",   "幽灵", Magical),
        new("01 (53)", "猩红夫人",   "女妖", Magical),
        new("01 (54)", "长夜伯爵",   "蝙蝠", Magical),

        // 1064-1072: the jungle.
        new("01 (55)", "盘藤壁虎",   "蛙",   Physical),
        new("01 (56)", "彩面山魈",   "熊",   Physical),
        new("01 (57)", "巨喙妖鸟",   "鸦",   Physical),
        new("01 (58)", "食梦貘",     "野猪", Magical),
        new("01 (59)", "绞杀魔藤",   "树妖", Physical),
        new("01 (60)", "铁角犀",     "牛",   Physical),
        new("01 (61)", "斑斓猛虎",   "豹",   Physical),
        new("01 (62)", "迷香花妖",   "草木", Magical),
        new("01 (63)", "丛林象王",   "巨兽", Physical),

        // 1073-1081: keepers of the tombs.
        new("01 (64)", "守陵灵猫",   "豹",   Physical),
        new("01 (65)", "巨面石像",   "石怪", Physical),
        new("01 (66)", "鹰首神射",   "猛禽", Physical),
        new("01 (67)", "赤面鬼武士", "恶魔", Physical),
        new("01 (68)", "金鬃石狮",   "豹",   Physical),
        new("01 (69)", "驮碑玄龟",   "巨兽", Physical),
        new("01 (70)", "狼首判官",   "狼",   Magical),
        new("01 (71)", "逐日祭司",   "人",   Magical),
        new("01 (72)", "司谜狮身兽", "石怪", Magical),

        // 1082-1090: the abyss.
        new("01 (73)", "深渊巨口",   "巨兽", Physical),
        new("01 (74)", "噬念魔脑",   "软泥", Magical),
        new("01 (75)", "无光血肉",   "僵尸", Physical),
        new("01 (76)", "攫魂鬼手",   "幽灵", Physical),
        new("01 (77)", "千须魔颅",   "骷髅", Physical),
        new("01 (78)", "黯翼飞龙",   "龙",   Physical),
        new("01 (79)", "混沌凝视者", "幽灵", Magical),
        new("01 (80)", "终夜魔君",   "恶魔", Magical),
        new("01 (81)", "衔尾蚀龙",   "龙",   Magical),
#pragma warning restore format
    ];

    /// <summary>The line-up that every tier of the events repeats.</summary>
    private static readonly Creature[] events =
    [
#pragma warning disable format
        //  sprite  name          voice   damage
        // The labyrinth.
        new("2_03", "幽影盲蛛",   "蜘蛛", Physical),
        new("2_05", "巡夜石像鬼", "蝙蝠", Physical),
        new("2_07", "持戟魔卒",   "恶魔", Physical),
        new("2_09", "牛首守卫",   "牛",   Physical),
        new("2_11", "蛇发女妖",   "女妖", Magical),
        new("2_09", "牛首迷宫主", "牛",   Physical),

        // The fortress.
        new("2_05", "巡夜石像鬼", "蝙蝠", Physical),
        new("2_07", "持戟魔卒",   "恶魔", Physical),
        new("2_18", "要塞炮手",   "机关", Physical),
        new("2_19", "赤焰魔犬",   "狼",   Physical),
        new("2_20", "赤焰术士",   "人",   Magical),
        new("2_07", "赤焰魔将",   "恶魔", Physical),
#pragma warning restore format
    ];

    /// <summary>
    /// Expects an id from 1 to 84, from 97 to 105 or from 1001 to 1090, or one of the twelve from
    /// 120, 144, 168, 192 or 216 on. The arms are tried from the top, so each bound relies on those
    /// above it. In the packs the battlefield starts at index 72 and the sky isles at 81: id 97
    /// gives 72, id 1001 gives 81 and id 1090 gives 170, the last row. Id 149 is 29 past 120, so 29
    /// / 24 = 1 makes it tier 3, and 29 % 24 = 5 is the labyrinth's boss.
    /// </summary>
    public static Creature Of(int monsterId) => monsterId switch
    {
        <= 72 => packs[monsterId - 1],
        <= 84 => OfEvent(tier: 1, monsterId - 73),
        <= 105 => packs[72 + monsterId - 97],
        // From the second on, the tiers start 24 ids apart.
        <= 227 => OfEvent(tier: 2 + (monsterId - 120) / 24, (monsterId - 120) % 24),
        _ => packs[81 + monsterId - 1001],
    };

    /// <summary>
    /// Makes the creature of an event monster. The position counts from 0: 0 to 5 are the labyrinth
    /// and 6 to 11 the fortress, each with its boss last. A position outside 0 to 11 throws, as the
    /// array is read without a check before it. The tier runs from 1 to 6, the sixth reached by ids
    /// 216 to 227, and it changes only the name and, for the two bosses, the sprite; voice and
    /// damage kind are the same in each tier.
    /// </summary>
    private static Creature OfEvent(int tier, int position)
    {
        // The row alone cannot tell a boss by its sprite: the labyrinth's guard at position 3 and
        // its boss at 5 both have "2_09", and the fortress's guard at 7 and its boss at 11 both
        // have "2_07". The switch below therefore goes by position, and its 5 and 11 must follow
        // the bosses if the rows are reordered. Id 78 is tier 1, position 5, and gets "1_94"; id
        // 76, its guard, keeps "2_09", and so does id 125, the same boss in tier 2.
        var creature = events[position];

        // Only in the first tier do the two bosses look unlike their guards.
        var sprite = (tier, position) switch
        {
            (1, 5) => "1_94",
            (1, 11) => "2_21",
            _ => creature.Sprite,
        };
        // The row serves all six tiers and its fields are read-only, so the tier's sprite and name
        // go into a new object. An event id thus yields another instance on each call, while a
        // pack id yields the same one; Creature defines no equality of its own, so two results for
        // one event id do not compare equal. The name is no key either: positions 1 and 6 share
        // one, as do 2 and 7, so ids 74 and 79 are named alike within their tier.
        return new Creature(sprite, creature.Name + Compact.Of(tier), creature.Voice, creature.DamageKind);
    }
}

/*
 * Defines which role level opens each feature, together with the texts that present it. Build
 * lists the features as literal rows, and Row spreads the columns over the record's fields and
 * composes the refusal toast. The ids are written by hand, so they do not depend on the order of
 * the rows.
 */
namespace PlanTable;

internal static class SystemUnlockRows
{
    /// <summary>
    /// Levels do not rise steadily with the ids: 24 and 27 open at level 1, after 23 at level 45.
    /// Rows 25 and 26 take their map names from MapNames, so a renamed map carries through to their
    /// texts.
    /// </summary>
    public static SystemUnlock[] Build() =>
    [
#pragma warning disable format
        //  id  level  rebirths  name                  description
        Row( 1,     1,        0, "游戏签到",           "每日签到奖励签到牌"),
        Row( 2,     2,        0, "邮件功能",           "系统发送的一些必要信息及交易物品领取"),
        Row( 3,     3,        0, "首杀奖励",           "猎杀特殊怪物，获取属性加成。"),
        Row( 4,     4,        0, "每日任务",           "每日任务和周任务获取材料"),
        Row( 5,     5,        0, "装备图鉴",           "可以收集一些装备获得属性。"),
        Row( 6,     6,        0, "神秘商店",           "出售一些必要的物品以及特殊物品"),
        Row( 7,     7,        0, "道具合成",           "可以根据配方进行合成，做出一些必要的物品"),
        Row( 8,     8,        0, "游戏成就",           "通过游戏获取的成就"),
        Row( 9,     9,        0, "装备改造",           "锻造装备属性及洗练词条。"),
        Row(10,    10,        0, "天赋系统",           "解锁天赋系统"),
        Row(11,    12,        0, "红包福利",           "发红包或收红包获取奖励"),
        Row(12,    15,        0, "宝石镶嵌",           "可以把增加属性的宝石进行镶嵌，增加人物属性。"),
        Row(13,    20,        0, "蓝晶矿坑",           "通过挖矿，获得更多奖励"),
        Row(14,    21,        0, "炼体强化",           "锻炼身体部位获取属性奖励。"),
        Row(15,    22,        0, "部位强化",           "解锁装备栏强化"),
        Row(16,    25,        0, "祈祷祝福",           "祈祷可以获得经验/宝石/装备/材料等等"),
        Row(17,    27,        0, "装备回收",           "解锁装备回收系统"),
        Row(18,    28,        0, "工会系统",           "解锁工会系统"),
        Row(19,    30,        0, "交易所",             "自由交易"),
        Row(20,    33,        1, "军衔爵位",           "通过提升军衔获取属性奖励"),
        Row(21,    35,        2, "宠物系统",           "通过喂养宠物获得属性提升"),
        Row(22,    40,        0, "角色转生",           "通过转生获取奖励。"),
        Row(23,    45,        3, "护符系统",           "通过护符提升自身属性"),
        Row(24,     1,        0, "地图传送",           "通过NPC快速到达指定区域"),
        Row(25,    60,        3, MapNames.Battlefield, "通过战场守卫传送至" + MapNames.Battlefield),
        Row(26,    40,        0, "副本地图",           "通过副本守卫进入" + MapNames.Labyrinth + "与" + MapNames.Fortress),
        Row(27,     1,        0, "仓库功能",           "快速存取物品"),
#pragma warning restore format
    ];

    /// <summary>
    /// The toast is built from the same level and name as the record, so it cannot drift from them:
    /// level 15 with "宝石镶嵌" gives "等级达到15级后解锁宝石镶嵌".
    /// </summary>
    private static SystemUnlock Row(int id, int level, int rebirths, string name, string description) => new()
    {
        Id = id,
        name = name,
        Content = description,
        Zhuansheng = rebirths,
        OpenCross = level,
        UnlockDesc = "等级达到" + Compact.Of(level) + "级后解锁" + name,
    };
}

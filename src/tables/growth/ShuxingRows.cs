/*
 * Lists the display name and combat power weight of each stat, in id order from 1 to 50. Build is
 * one hand-written array in which every entry goes through Row, so the table stays free of the
 * one-element lists that Shuxing asks for. It keeps no shared state: each call builds new rows.
 */
namespace PlanTable;

internal static class ShuxingRows
{
#pragma warning disable format
    /// <summary>
    /// Up to 32 an id is also an attribute id, so renumbering one of those rows would give an
    /// attribute another name and weight.
    /// </summary>
    public static Shuxing[] Build() =>
    [
        //  id  name       weight
        Row( 1, "血量",         5),
        Row( 2, "魔法",         5),
        Row( 3, "血量恢复",    10),
        Row( 4, "魔法恢复",    10),
        Row( 5, "攻击下限",     2),
        Row( 6, "攻击上限",     1),
        Row( 7, "魔攻下限",     2),
        Row( 8, "魔攻上限",     1),
        Row( 9, "防御力",       1),
        Row(10, "魔防力",       1),
        Row(11, "伤害增幅",   100),
        Row(12, "受伤减免",   100),
        Row(13, "暴击几率",    50),
        Row(14, "暴击伤害",    30),
        Row(15, "命中概率",    10),
        Row(16, "躲闪概率",    50),
        Row(17, "物理吸血",    20),
        Row(18, "攻击速度",    20),
        Row(19, "经验增强",    50),
        Row(20, "伤害反射",    50),
        Row(21, "金币获取",    20),
        Row(22, "强化成功率",  10),
        Row(23, "施法CD",      50),
        Row(24, "血量增幅",    50),
        Row(25, "魔法增幅",    50),
        Row(26, "攻击增幅",    50),
        Row(27, "魔攻增幅",    50),
        Row(28, "防御增幅",    50),
        Row(29, "魔防增幅",    50),
        Row(30, "法术抵抗",    20),
        Row(31, "幸运值",      10),
        Row(32, "移动速度",    10),
        Row(33, "体力",        25),
        Row(34, "力量",         5),
        Row(35, "敏捷",         5),
        Row(36, "智力",         5),
        Row(37, "审判伤害",    10),
        Row(38, "审判吸收",    10),
        Row(39, "审判减免",    20),
        Row(40, "卓越暴击",    50),
        Row(41, "卓越爆伤",    30),
        Row(42, "双重施法",    20),
        Row(43, "护盾吸收",     5),
        Row(44, "护盾增幅",    10),
        Row(45, "护盾恢复",     2),
        Row(46, "元素伤害",     2),
        Row(47, "元素防御",     2),
        Row(48, "元素抗性",    10),
        Row(49, "元素增幅",    10),
        Row(50, "盾牌格挡",    10),
    ];
#pragma warning restore format

    /// <summary>
    /// The weight becomes text and the only entry of its list: row 13 gets a Zhandouli with one
    /// string, for 50.
    /// </summary>
    private static Shuxing Row(int id, string name, int weight) =>
        new() { Id = id, Shuxingming = [name], Zhandouli = [Compact.Of(weight)] };
}

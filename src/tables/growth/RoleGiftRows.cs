/*
 * Lists the 100 talents, each with its label, description and the bonus of a single point. Row
 * works out the tree, the tier, the point limit and the points required from the id alone, so the
 * id fixes a talent's cell and the order of the lines does not. Ids 1 to 20 form the first tree,
 * 21 to 40 the second and so on, and within a tree every four ids form a tier. Giving a talent
 * another id therefore moves it and can change its limit.
 */
namespace PlanTable;

/// <summary>
/// A full tree holds 180 points: sixteen talents of 10 in the first four tiers and four talents of
/// 5 in the last.
/// </summary>
internal static class RoleGiftRows
{
    /// <summary>
    /// Serves both as the number of tiers in a tree and as the number of the last tier, which has
    /// the lower limit. Changing it moves almost every talent to another tier or tree, as the ids
    /// are cut up anew.
    /// </summary>
    private const int Tiers = 5;
    /// <summary>
    /// Together with the number of tiers it sets the size of a tree, 4 * 5 = 20 ids. The blank
    /// lines in the table mark the same boundaries for the reader but have no effect.
    /// </summary>
    private const int TalentsPerTier = 4;

#pragma warning disable format
    /// <summary>
    /// The numbers after the description alternate between an attribute and its value, so talent 1
    /// gives 6 minimum and 10 maximum attack a point, and 60 and 100 at its limit of 10 points. The
    /// description is separate text that nothing checks against the bonus, so the two must be
    /// edited together. A label is unique only within its tree: "甲" stands in the second, third and
    /// fourth, so a talent has to be looked up by id. Each call builds a new list.
    /// </summary>
    public static List<RoleGift> Build() =>
    [
        //  id  label  description           bonus of one point
        Row(  1, "攻", "增加普通攻击",       Stat.AtkMin, 6, Stat.AtkMax, 10),
        Row(  2, "法", "增加魔法攻击",       Stat.MagicMin, 6, Stat.MagicMax, 10),
        Row(  3, "稳", "增加攻击与魔法下限", Stat.AtkMin, 8, Stat.MagicMin, 8),
        Row(  4, "元", "增加血量与蓝量",     Stat.Hp, 100, Stat.Mp, 100),
        Row(  5, "智", "增加智力属性",       Stat.Knowledge, 5),
        Row(  6, "敏", "增加敏捷属性",       Stat.Agile, 5),
        Row(  7, "力", "增加力量属性",       Stat.Strength, 5),
        Row(  8, "体", "增加体力属性",       Stat.Health, 5),
        Row(  9, "锋", "大幅增加普通攻击",   Stat.AtkMin, 8, Stat.AtkMax, 16),
        Row( 10, "咒", "大幅增加魔法攻击",   Stat.MagicMin, 8, Stat.MagicMax, 16),
        Row( 11, "极", "增加攻击与魔法上限", Stat.AtkMax, 16, Stat.MagicMax, 16),
        Row( 12, "息", "增加每秒回血回蓝",   Stat.HpRecover, 3, Stat.MpRecover, 3),
        Row( 13, "固", "全面增强物防魔防",   Stat.DefRate, 1, Stat.MDefRate, 1, Stat.Def, 5, Stat.MDef, 5),
        Row( 14, "威", "全面增强攻击魔法",   Stat.AttackRate, 1, Stat.MagicRate, 1, Stat.AtkMax, 8, Stat.MagicMax, 8),
        Row( 15, "狂", "全面增强普通攻击",   Stat.AttackRate, 2, Stat.AtkMin, 6, Stat.AtkMax, 12),
        Row( 16, "奥", "全面增强魔法攻击",   Stat.MagicRate, 2, Stat.MagicMin, 6, Stat.MagicMax, 12),
        Row( 17, "暴", "增加暴击率",         Stat.Critical, 1),
        Row( 18, "烈", "增加暴击伤害",       Stat.CriticalDmg, 2),
        Row( 19, "卓", "增加卓越一击几率",   Stat.IgDefCriticalRate, 1),
        Row( 20, "绝", "增加卓越一击伤害",   Stat.IgDefCriticalDmgRate, 2),

        Row( 21, "甲", "增加物理防御",       Stat.Def, 8),
        Row( 22, "御", "增加魔法防御",       Stat.MDef, 8),
        Row( 23, "守", "增加物防与魔防",     Stat.Def, 4, Stat.MDef, 4),
        Row( 24, "盾", "增加圣盾值",         Stat.ShieldValue, 16),
        Row( 25, "愈", "增加每秒回血",       Stat.HpRecover, 3),
        Row( 26, "冥", "增加每秒回蓝",       Stat.MpRecover, 3),
        Row( 27, "噬", "增加吸血点数",       Stat.SuckHpValue, 3),
        Row( 28, "辉", "增加圣盾恢复",       Stat.ShieldRecover, 5),
        Row( 29, "铠", "大幅增加物理防御",   Stat.Def, 12),
        Row( 30, "障", "大幅增加魔法防御",   Stat.MDef, 12),
        Row( 31, "固", "大幅增加物防魔防",   Stat.Def, 6, Stat.MDef, 6),
        Row( 32, "屯", "大幅增加圣盾值",     Stat.ShieldValue, 18),
        Row( 33, "壮", "增加血量百分比",     Stat.HpPercent, 2),
        Row( 34, "灵", "增加蓝量百分比",     Stat.MpPercent, 3),
        Row( 35, "坚", "增加物防百分比",     Stat.DefRate, 2),
        Row( 36, "抗", "增加魔防百分比",     Stat.MDefRate, 2),
        Row( 37, "闪", "增加闪避率",         Stat.Dodge, 1),
        Row( 38, "韧", "增加伤害减免",       Stat.DmgDesc, 1),
        Row( 39, "佑", "增加圣盾百分比",     Stat.ShieldPercent, 1),
        Row( 40, "棘", "增加伤害反弹",       Stat.DmgReflect, 1),

        Row( 41, "甲", "增加物防与血量",     Stat.Def, 3, Stat.Hp, 20),
        Row( 42, "攻", "增加攻击下限与回血", Stat.AtkMin, 3, Stat.HpRecover, 2),
        Row( 43, "极", "增加攻魔上限与魔防", Stat.AtkMax, 2, Stat.MagicMax, 2, Stat.MDef, 2),
        Row( 44, "法", "增加魔法下限与回蓝", Stat.MagicMin, 3, Stat.MpRecover, 3),
        Row( 45, "壮", "增加血量百分比",     Stat.HpPercent, 2),
        Row( 46, "灵", "增加蓝量百分比",     Stat.MpPercent, 3),
        Row( 47, "佑", "增加圣盾百分比",     Stat.ShieldPercent, 3),
        Row( 48, "锻", "增加强化成功率",     Stat.StrengthRateUp, 1),
        Row( 49, "御", "增加魔防与血量",     Stat.MDef, 3, Stat.Hp, 30),
        Row( 50, "凝", "增加蓝量与物防",     Stat.Mp, 40, Stat.Def, 3),
        Row( 51, "咒", "增加魔法上限与回血", Stat.MagicMax, 3, Stat.HpRecover, 2),
        Row( 52, "盾", "增加圣盾值与回蓝",   Stat.ShieldValue, 10, Stat.MpRecover, 2),
        Row( 53, "悟", "增加经验获取",       Stat.ExpUp, 1),
        Row( 54, "财", "增加金币掉落",       Stat.GoldGainUp, 2),
        Row( 55, "疾", "加快攻击速度",       Stat.AtkSpeed, 10),
        Row( 56, "迅", "缩短技能冷却",       Stat.SkillCdDown, 1),
        Row( 57, "慧", "大幅增加经验获取",   Stat.ExpUp, 2),
        Row( 58, "吸", "增加吸血百分比",     Stat.SuckBloodRate, 3),
        Row( 59, "富", "进一步增加金币掉落", Stat.GoldGainUp, 2),
        Row( 60, "行", "加快移动速度",       Stat.MoveSpeed, 10),

        Row( 61, "愈", "增加每秒回血",       Stat.HpRecover, 3),
        Row( 62, "冥", "增加每秒回蓝",       Stat.MpRecover, 3),
        Row( 63, "噬", "增加吸血点数",       Stat.SuckHpValue, 2),
        Row( 64, "辉", "增加圣盾恢复",       Stat.ShieldRecover, 4),
        Row( 65, "血", "增加血量上限",       Stat.Hp, 60),
        Row( 66, "源", "增加蓝量上限",       Stat.Mp, 80),
        Row( 67, "甲", "增加物理防御",       Stat.Def, 10),
        Row( 68, "御", "增加魔法防御",       Stat.MDef, 10),
        Row( 69, "生", "进一步增加每秒回血", Stat.HpRecover, 4),
        Row( 70, "息", "进一步增加每秒回蓝", Stat.MpRecover, 4),
        Row( 71, "汲", "进一步增加吸血点数", Stat.SuckHpValue, 3),
        Row( 72, "盾", "进一步增加圣盾恢复", Stat.ShieldRecover, 5),
        Row( 73, "壮", "增加血量百分比",     Stat.HpPercent, 1),
        Row( 74, "灵", "增加蓝量百分比",     Stat.MpPercent, 2),
        Row( 75, "坚", "全面增强物理防御",   Stat.DefRate, 1, Stat.Def, 5),
        Row( 76, "抗", "全面增强魔法防御",   Stat.MDefRate, 1, Stat.MDef, 5),
        Row( 77, "元", "大幅增加每秒回血",   Stat.HpRecover, 5),
        Row( 78, "吸", "大幅增加吸血点数",   Stat.SuckHpValue, 5),
        Row( 79, "凝", "大幅增加每秒回蓝",   Stat.MpRecover, 5),
        Row( 80, "屯", "圣盾恢复每秒",       Stat.ShieldValue, 8),

        Row( 81, "圣", "增加神圣伤害",       Stat.HolyDmg, 4),
        Row( 82, "凝", "增加蓝量与物防",     Stat.Mp, 40, Stat.Def, 4),
        Row( 83, "咒", "增加魔法上限与回血", Stat.MagicMax, 4, Stat.HpRecover, 2),
        Row( 84, "盾", "增加圣盾值与回蓝",   Stat.ShieldValue, 12, Stat.MpRecover, 3),
        Row( 85, "攻", "增加普通攻击",       Stat.AtkMin, 4, Stat.AtkMax, 8),
        Row( 86, "法", "增加魔法攻击",       Stat.MagicMin, 4, Stat.MagicMax, 8),
        Row( 87, "稳", "增加攻击与魔法下限", Stat.AtkMin, 8, Stat.MagicMin, 8),
        Row( 88, "元", "增加血量与蓝量",     Stat.Hp, 50, Stat.Mp, 50),
        Row( 89, "愈", "增加每秒回血",       Stat.HpRecover, 3),
        Row( 90, "冥", "增加每秒回蓝",       Stat.MpRecover, 3),
        Row( 91, "威", "进一步增加神圣伤害", Stat.HolyDmg, 3),
        Row( 92, "辉", "增加圣盾恢复",       Stat.ShieldRecover, 4),
        Row( 93, "狂", "增加伤害加深",       Stat.DmgIncr, 1),
        Row( 94, "韧", "增加伤害减免",       Stat.DmgDesc, 1),
        Row( 95, "闪", "增加闪避率",         Stat.Dodge, 1),
        Row( 96, "壮", "增加血量百分比",     Stat.HpPercent, 2),
        Row( 97, "绝", "大幅增加神圣伤害",   Stat.HolyDmg, 10),
        Row( 98, "抗", "增加神圣抵抗",       Stat.HolyAnti, 30),
        Row( 99, "暴", "增加暴击率",         Stat.Critical, 1),
        Row(100, "吸", "增加吸血百分比",     Stat.SuckBloodRate, 2),
    ];
#pragma warning restore format

    /// <summary>
    /// Takes the bonus as a flat run of numbers, which must have an even count because
    /// Compact.Pairs joins them two by two; the compiler accepts an odd count as well. The limit is
    /// 5 in the last tier and 10 elsewhere. The points required are 0 in the first tier and a flat
    /// 10 in every later one, not a sum that grows with the tier.
    /// </summary>
    private static RoleGift Row(int id, string label, string description, params int[] bonus)
    {
        // Ids start at 1, so one is taken off before dividing. Id 37 gives 36 / 4 = 9, then 9 % 5
        // + 1 = 5, the last tier, and its tree is 36 / 20 + 1 = 2. Id 41 gives 10 % 5 + 1 = 1 and
        // opens tree 3.
        var tier = (id - 1) / TalentsPerTier % Tiers + 1;
        return new RoleGift
        {
            Id = id,
            Name = label,
            Describe = description,
            Group = (id - 1) / (TalentsPerTier * Tiers) + 1,
            Ranks = tier,
            Limit = tier == Tiers ? 5 : 10,
            NeedFront = tier == 1 ? 0 : 10,
            Attribute = Compact.Pairs(bonus),
        };
    }
}

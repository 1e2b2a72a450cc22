namespace PlanTable;

/// <summary>The names of the skills, which their books and passive triggers repeat.</summary>
internal static class SkillNames
{
    private static readonly string[] names =
    [
        // 1-3: the normal attacks of the warrior, the archer and the wizard.
        "普通攻击", "普通射击", "普通法术",
        // 4-9: the two starting skills of each, in the same order.
        "横扫斩", "坚盾猛击", "破法箭", "分叉箭", "灯火弹", "冰棱术",
        // 10-17: the wizard's active skills.
        "蚀骨咒", "落雷术", "霜华绽放", "地涌火柱", "罡风漩涡", "流火天降", "极夜风雪", "长明星陨",
        // 18-25: the archer's.
        "连珠箭", "散羽箭", "寒霜箭", "荆棘罗网", "漫天箭雨", "爆炎箭", "疾风回响", "破晓贯星",
        // 26-33: the warrior's.
        "震岳锤", "裂地斩", "弦月斩", "摧甲重击", "燎原斩", "凝霜践踏", "蚀影连斩", "星辉剑舞",
        // 34-42: the three passive skills of the warrior, the wizard and the archer.
        "战意高昂", "御法之躯", "生生不息", "星辉共鸣", "灯火护体", "静心冥想", "锐目如鹰", "灵纹箭羽", "林风庇护",
    ];

    /// <summary>Returns the name of a skill from 1 to 42.</summary>
    public static string Of(int skillId) => names[skillId - 1];
}

/*
 * Checks the text that SkillSlot.Describe builds from a skill row, a level and the role's
 * attributes. The rows come from the game's own configuration, so changed skill data can change
 * the expected values. Markup is stripped where only the wording matters.
 */
using Attribute = LogicSer.Attribute;

namespace Kestmoor.Game.Tests;

public sealed class SkillTextTests
{
    [Fact]
    public void The_damage_of_a_strong_role_does_not_wrap()
    {
        var smash = Row(26);
        // The expected damage is 387 + 3156800961 = 3156801348, beyond the range of int, so the
        // sum has to be done in long.
        var text = SkillSlot.Describe(smash, 1, new Attribute { AtkMin = int.MaxValue, AtkMax = int.MaxValue });

        // 62#325 and 140#7 at level 1: 387 plus 147 percent of the attack.
        Assert.Contains($"技能伤害{387 + (int.MaxValue * 147L / 100)}-", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A reduction of 20 turns 1.8 seconds into 1.8 * 0.8 = 1.44. Skill 1 keeps 0.96 seconds in
    /// spite of a reduction of 50. Rows with an empty buff check the cooldown alone, as each text
    /// contains the empty string.
    /// </summary>
    [Theory]
    [InlineData(26, 0, "冷却1.8秒 施法距离:2 伤害范围:2", "对目标 7%概率释放 BUFF:眩晕 持续1秒")]
    [InlineData(26, 20, "冷却1.44秒", "")]
    [InlineData(1, 50, "冷却0.96秒", "")]
    public void The_cooldown_follows_the_role_but_not_for_a_normal_attack(int skill, int reduction, string cooldown, string buff)
    {
        var text = RichText.Strip(SkillSlot.Describe(Row(skill), 1, new Attribute { SkillCdDown = reduction }));
        Assert.Contains(cooldown, text, StringComparison.Ordinal);
        Assert.Contains(buff, text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    public void A_buff_without_an_end_and_a_passive_skill_show_no_cooldown_whatever_the_reduction(int reduction)
    {
        var lasting = RichText.Strip(SkillSlot.Describe(Row(24), 1, new Attribute()));
        var passive = RichText.Strip(SkillSlot.Describe(Row(34), 2, new Attribute { SkillCdDown = reduction }));

        // The number -0.001 must not reach the player as a duration or a cooldown.
        Assert.DoesNotContain("-0.001", lasting + passive, StringComparison.Ordinal);
        Assert.DoesNotContain("冷却", passive, StringComparison.Ordinal);
        Assert.Contains("施法距离:1 伤害范围:0", passive, StringComparison.Ordinal);
        Assert.Contains("15%概率释放 BUFF:", lasting, StringComparison.Ordinal);
        Assert.Contains("上阵增加属性:", passive, StringComparison.Ordinal);
    }

    private static Magic Row(int id) => extendOfConfig.GetConfigById<Magic>(id)!;
}

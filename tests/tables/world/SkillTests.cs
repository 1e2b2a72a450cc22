/*
 * Holds the skill table against the buffs and passive triggers that refer to it. Skills 1 to 42
 * and 999 are grouped by the effects they name, which EffectsOf condenses into a short text. The
 * other tests check names, the use of buffs and the animations shared between tables.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class SkillTests
{
    // The battle view decides from the empty effects whether the caster steps up, shoots or casts from afar.
    [Theory]
    [InlineData("hit", "999 1")]
    [InlineData("projectile hit", "2 3 6..9")]
    [InlineData("cast hit", "11 14 21 26 28 29")]
    [InlineData("cast projectile hit", "10 18..20 25")]
    [InlineData("cast area hit", "4 5 12 13 15..17 22 24 27 30..33")]
    [InlineData("cast area projectile hit", "23")]
    [InlineData("", "34..42")]
    public void A_skill_names_exactly_the_effects_that_it_plays(string effects, string ids) =>
        Assert.Equal(Ids(ids), All<Magic>().Where(skill => EffectsOf(skill) == effects).Select(skill => skill.Id));

    [Fact]
    public void Only_the_jobless_attack_repeats_a_name()
    {
        // 999 is the attack of a role without a job and bears the name of skill 1; among 1 to 42 a
        // name occurs once.
        Assert.Equal(Row<Magic>(1).MagName, Row<Magic>(999).MagName);
        Assert.Distinct(Ids("1..42").Select(id => Row<Magic>(id).MagName));
    }

    /// <summary>
    /// Fails both for a buff that no skill applies and for a skill that applies an unknown one. The
    /// ids from the skills are sorted, so the buff table has to be in ascending order.
    /// </summary>
    [Fact]
    public void The_skills_apply_every_buff_and_no_other() => Assert.Equal(
        All<Buff>().Select(buff => buff.Id),
        All<Magic>().SelectMany(skill => skill.BuffInfo).Select(IdIn).Distinct().Order());

    [Fact]
    public void Buffs_share_animations_with_each_other_and_with_hits()
    {
        // Sharing is intended here, so replacing one of these animations means changing its
        // partners as well.
        Assert.Equal(Row<Buff>(2).effectId, Row<Buff>(9).effectId);
        Assert.Equal(Row<Magic>(20).HitEffect, Row<Buff>(6).effectId);
        Assert.All([10, 32], id => Assert.Equal(Row<Magic>(id).HitEffect, Row<Buff>(8).effectId));
    }

    [Fact]
    public void A_trigger_bears_the_name_of_its_passive_skill()
    {
        // Trigger n belongs to skill n + 33, so trigger 1 goes with skill 34 and trigger 9 with
        // 42.
        Assert.All(Ids("1..5 7..9"), id => Assert.Equal(Row<Magic>(id + 33).MagName, Row<PassiveTrriger>(id).Name));
        // Trigger 6 has one more character at the end of its name than skill 39.
        Assert.Equal(Row<Magic>(39).MagName, Row<PassiveTrriger>(6).Name[..^1]);
    }

    /// <summary>
    /// The kinds come out in a fixed order, cast, area, projectile, hit, which the expected texts
    /// must follow.
    /// </summary>
    private static string EffectsOf(Magic skill)
    {
        (string Kind, string Name)[] effects =
            [("cast", skill.Atfirst), ("area", skill.CastRangeEffect), ("projectile", skill.FlyEffect), ("hit", skill.HitEffect)];
        // An unused effect has to be an empty text; null would count as a named one.
        return string.Join(' ', effects.Where(effect => effect.Name != "").Select(effect => effect.Kind));
    }
}

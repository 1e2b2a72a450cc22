/*
 * Checks the percentage cut of a skill's cooldown, from which skill kind 3 is exempt.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class SkillCooldownsTests
{
    /// <summary>
    /// The remaining share is what gets rounded down: 1001 * 67 / 100 = 670.67 gives 670, while
    /// subtracting a rounded 330 would give 671.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 30, 700)]
    [InlineData(1, 1001, 33, 670)]
    [InlineData(1, 1500, 20, 1200)]
    [InlineData(3, 1500, 20, 1500)]
    [InlineData(2, 1000, 0, 1000)]
    public void The_reduction_shortens_every_cooldown_but_the_normal_attack_s(int kind, int delay, int reduction, int mills) =>
        Assert.Equal(mills, SkillCooldowns.Mills(new Magic { SkillType = kind, Delay = delay }, reduction));
}

/*
 * Checks how gained experience and activity points turn into levels. AddExperience adds the gain
 * to what the role holds, pays each level's need in turn, grants the points that go with a level
 * and reports it to an optional callback. LevelGainMap remembers which levels were reached before.
 * AddActivity climbs its own ladder in the same way, on VipLevel and VipExp.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class RoleLevelsTests
{
    // Levels 1 to 3 need 200, 800 and 1,600; level 60 needs 1.6 billion and is the warrior's cap until the first rebirth.
    [Theory]
    [InlineData(1, 0, 0, 199, 1, 199, "")]
    [InlineData(1, 0, 150, 50, 2, 0, "2")]
    [InlineData(1, 0, 0, 2_700, 4, 100, "2 3 4")]
    [InlineData(60, 0, 0, 2_000_000_000, 60, 2_000_000_000, "")]
    [InlineData(60, 1, 100, 1_600_000_000, 61, 100, "61")]
    public void Experience_raises_the_level_while_it_covers_the_need_up_to_the_rebirth_s_cap(
        int level, int rebirths, long held, long gained, int newLevel, long left, string reached)
    {
        var role = Role(level, rebirths, held);
        var heard = new List<int>();

        // Several levels can be paid by one gain: 2,700 covers 200, 800 and 1,600 and leaves 100
        // at level 4. At the cap nothing is paid, so the whole gain stays on the role.
        var levels = RoleLevels.AddExperience(role, gained, heard.Add);

        Assert.Equal((newLevel, left, newLevel - level), (role.Level, role.CurExp, levels));
        // The callback hears every new level in ascending order, not just the final one.
        Assert.Equal(reached, string.Join(' ', heard));
        Assert.Equal(5 * levels, role.CommonData.AttributePoint);
        Assert.Equal(levels, role.TotalGiftPoint);
    }

    [Fact]
    public void A_level_reached_before_gives_its_points_again_but_not_its_gift_point()
    {
        var role = Role(1, 0, 0);
        // Level 2 is marked as reached, so climbing to 3 gives 2 * 5 attribute points but a single
        // gift point.
        role.CommonData.LevelGainMap[2] = true;

        RoleLevels.AddExperience(role, 1_000);

        Assert.Equal((3, 10, 1), (role.Level, role.CommonData.AttributePoint, role.TotalGiftPoint));
        Assert.True(role.CommonData.LevelGainMap[3]);
    }

    // Activity levels 1 to 3 need 200, 500 and 1,000.
    [Theory]
    [InlineData(0, 0, 199, 0, 199)]
    [InlineData(0, 0, 699, 1, 499)]
    [InlineData(0, 100, 600, 2, 0)]
    [InlineData(2, 999, 1, 3, 0)]
    public void Activity_points_raise_the_activity_level_by_the_next_level_s_need(
        int level, int held, int points, int newLevel, int left)
    {
        var role = Role(1, 0, 0);
        (role.VipLevel, role.VipExp) = (level, held);

        // The need is that of the level being entered: from level 0, 100 + 600 pays 200 and 500,
        // ending at level 2 with 0 left.
        RoleLevels.AddActivity(role, points);

        Assert.Equal((newLevel, left), (role.VipLevel, role.VipExp));
    }

    /// <summary>
    /// The gain map starts empty, so every level counts as reached for the first time unless a test
    /// marks it.
    /// </summary>
    private static AccountInfo Role(int level, int rebirths, long experience) => new()
    {
        Job = 1,
        Level = level,
        RebornLevel = rebirths,
        CurExp = experience,
        CommonData = new() { LevelGainMap = [] },
    };
}

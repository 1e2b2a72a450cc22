/*
 * Checks the achievements against their wording, against the wing tables that they refer to, and
 * against the experience that the achievement levels ask for.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class AchievementTests
{
    /// <summary>
    /// The third cell is empty in these rows, which leaves two spaces between its bars.
    /// </summary>
    [Theory]
    [InlineData(1, "1 | 1 |  | 5 | 5 | 5级 | 1#5000 | 玩家等级达到5级 | 10")]
    [InlineData(40, "2 | 2 |  | 80 | 2000 | 2000颗宝石 | 1#2000000 | 使用2000颗宝石强化装备 | 600")]
    [InlineData(59, "3 | 3 |  | 120 | 11 | 收集11套 | 1#1100000 | 收集满+8以上套装11套 | 800")]
    [InlineData(60, "4 | 4 |  | 5 | 1 | 1个任务 | 1#50000 | 完成任务达到1次 | 10")]
    [InlineData(96, "6 | 6 |  | 20 | 1 | 1个橙伙伴 | 1#200000 | 获得1个橙伙伴 | 40")]
    [InlineData(126, "7 | 7 |  | 120 | 20 | 太上皇 | 1#1200000 | 军衔达到太上皇 | 1200")]
    [InlineData(127, "8 | 8 |  | 60 | 1 | 1转 | 1#600000 | 转生次数达到1转 | 100")]
    [InlineData(156, "9 | 9 |  | 115 | 2000000000 | 20亿斩 | 1#1150000 | 屠戮任意怪物20亿斩 | 1500")]
    public void Each_kind_has_its_own_wording_and_gold(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("Achieve", id));

    /// <summary>
    /// A single hundred is written without a numeral, while a single 千, 万 or 亿 keeps its 1.
    /// </summary>
    [Theory]
    [InlineData(134, "百斩")]
    [InlineData(135, "2百斩")]
    [InlineData(137, "1千斩")]
    [InlineData(140, "1万斩")]
    [InlineData(151, "5000万斩")]
    [InlineData(152, "1亿斩")]
    public void Kill_counts_are_written_in_chinese_units(int id, string expected) =>
        Assert.Equal(expected, Row<Achieve>(id).AchieveName);

    [Fact]
    public void A_wing_achievement_targets_the_first_level_of_the_look_it_names()
    {
        var achievements = All<Achieve>().Where(row => row.BigType == 5);
        var looks = All<Exterior>().Take(12);
        var levels = All<Chibang>();

        // Both sides are compared in order. Levels stand in ascending order, so First finds the
        // lowest one with the look, for example level 11 for look 3. The cast gives both tuples
        // the same type.
        Assert.Equal(
            looks.Select(look => (look.Name, "获得" + look.Name, levels.First(level => level.FashionId == look.Id).Id)),
            achievements.Select(row => (row.AchieveName, row.CompleteDesc, (int)row.Count)));
    }

    [Fact]
    public void All_achievements_together_are_enough_for_all_levels()
    {
        var levels = All<AchievementLevel>();

        // The rewards exceed the need by 40,980 - 39,895 = 1,085. A change to either table has to
        // keep this margin from falling below zero, or the last level is out of reach.
        Assert.Equal(40_980, All<Achieve>().Sum(row => row.RewardExp));
        Assert.Equal(39_895, levels.Sum(level => level.EXPNeed));
        Assert.Equal(1706, levels.Sum(level => level.Attribute));
    }
}

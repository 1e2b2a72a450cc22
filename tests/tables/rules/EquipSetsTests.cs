using PlanTable;

namespace Kestmoor.Tables.Tests;

public class EquipSetsTests
{
    // Set 1 gives "24#18" and "3#40" for three pieces, "42#50" for six, and three bonuses of 5 for nine.
    [Theory]
    [InlineData(2, "")]
    [InlineData(3, "24#18 3#40")]
    [InlineData(5, "24#18 3#40")]
    [InlineData(6, "24#18 3#40 42#50")]
    [InlineData(10, "24#18 3#40 42#50 26#5 11#5 13#5")]
    public void Every_three_pieces_of_a_set_fill_one_more_tier(int pieces, string bonus) =>
        Assert.Equal(bonus, string.Join(' ', EquipSets.Bonus(extendOfConfig.GetConfigById<EquipSuit>(1)!, pieces)));

    [Fact]
    public void Only_pieces_from_the_second_quality_on_count() =>
        Assert.Equal([false, false, true, true], new[] { 0, 1, 2, 4 }.Select(EquipSets.Counts));
}

using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PositionSetsTests
{
    [Fact]
    public void The_full_set_level_counts_only_once_eleven_positions_have_a_level()
    {
        var levels = Enumerable.Range(1, 10).ToDictionary(position => position, _ => 7);
        Assert.Equal(0, PositionSets.FullSetLevel(levels));
        levels[11] = 9;
        Assert.Equal(7, PositionSets.FullSetLevel(levels));
    }
}

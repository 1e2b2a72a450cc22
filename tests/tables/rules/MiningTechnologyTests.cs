using PlanTable;

namespace Kestmoor.Tables.Tests;

public class MiningTechnologyTests
{
    // Group 1 holds the effects given, at every level; group 2 has one effect, "4#2", and group 3 no row.
    [Theory]
    [InlineData("1#1#5", 1, 5)]
    [InlineData("1#2#5", 1, -5)]
    [InlineData("1#1#5 3#2#4", 3, -4)]
    [InlineData("1#1#5 3#2#4", 2, 0)]
    [InlineData("4#3", 4, 5)]
    [InlineData("4#x 5#", 4, 2)]
    [InlineData("5#7 5#1", 5, 8)]
    public void An_effect_sum_adds_every_group_s_effects_of_one_kind_by_their_signs(string effects, int kind, int sum)
    {
        Wakuangkeji? RowOf(int group, int level) => group switch
        {
            1 => new() { Shuxing = [.. effects.Split(' ')] },
            2 => new() { Shuxing = ["4#2"] },
            _ => null,
        };

        Assert.Equal(sum, MiningTechnology.EffectSum(new Dictionary<int, int> { [1] = 3, [2] = 1, [3] = 4 }, kind, RowOf));
    }
}

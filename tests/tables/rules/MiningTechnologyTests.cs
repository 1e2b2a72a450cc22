/*
 * Tests the rules on mining technologies, which are held as a dictionary from group to level.
 * EffectSum looks up the row of each held group through a function it is given and adds up the
 * effects of one kind; SearchesADay adds the sum of kind 4 to a base of four. Index builds such a
 * lookup from a list of rows, and Missing compares a row's needs with the held levels.
 */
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
        // An effect reads kind#value, or kind#sign#value, where sign 2 subtracts: "3#2#4" gives
        // -4. "4#3" with group 2's "4#2" makes 5, while "4#x" can't be read and adds nothing. A
        // group without a row is passed over.
        Wakuangkeji? RowOf(int group, int level) => group switch
        {
            1 => new() { Shuxing = [.. effects.Split(' ')] },
            2 => new() { Shuxing = ["4#2"] },
            _ => null,
        };

        Assert.Equal(sum, MiningTechnology.EffectSum(new Dictionary<int, int> { [1] = 3, [2] = 1, [3] = 4 }, kind, RowOf));
    }

    // Technology 202 (group 3, level 2) asks for groups 1 and 2 at level 2.
    [Theory]
    [InlineData("1:2 2:1", "2#2")]
    [InlineData("1:5 2:5", "")]
    [InlineData("", "1#2 2#2")]
    public void A_technology_lacks_the_ones_its_row_asks_for_at_a_higher_level(string levels, string missing)
    {
        var held = levels.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0]), pair => int.Parse(pair[1]));
        var row = extendOfConfig.GetConfigById<Wakuangkeji>(202)!;
        Assert.Equal(missing, string.Join(' ', MiningTechnology.Missing(row, held).Select(need => $"{need.Group}#{need.Level}")));
        // Needs that aren't two numbers are skipped, not reported as missing.
        Assert.Empty(MiningTechnology.Missing(new Wakuangkeji { NeedKeji = ["x#1", "3", "1#"] }, held));
    }

    [Fact]
    public void A_day_has_four_searches_and_as_many_more_as_the_technologies_give()
    {
        var levels = new Dictionary<int, int> { [1] = 20, [2] = 20, [3] = 12 };
        // The table's own rows add no search at these levels; below, a single "4#2" makes 4 + 2 =
        // 6.
        Assert.Equal(4, MiningTechnology.SearchesADay(levels, MiningTechnology.Index(ConfigManager.GetConfigList<Wakuangkeji>()!).Row));
        Assert.Equal(6, MiningTechnology.SearchesADay(levels, (group, _) => group == 2 ? new() { Shuxing = ["4#2"] } : null));
    }

    [Theory]
    [InlineData(1, 1, "b")]
    [InlineData(1, 2, "c")]
    [InlineData(1, 0, null)]
    [InlineData(2, 1, null)]
    public void A_technology_s_row_is_the_last_of_its_group_and_level(int group, int level, string? name)
    {
        // Rows "a" and "b" share group 1 and level 1, and the later one wins. A pair without a row
        // gives null.
        var index = MiningTechnology.Index(
        [
            new() { Name = "a", Group = 1, Levels = 1 },
            new() { Name = "b", Group = 1, Levels = 1 },
            new() { Name = "c", Group = 1, Levels = 2 },
        ]);
        Assert.Equal(name, index.Row(group, level)?.Name);
    }
}

/*
 * Checks the parsing of an item's effect text into a kind and numbers addressed from 1.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class UseEffectTests
{
    [Theory]
    [InlineData("11#2#7200", "11", 2, 7200)]
    [InlineData("2#x#50", "2", 0, 50)]
    [InlineData("5#1", "5", 1, 0)]
    [InlineData("", "", 0, 0)]
    [InlineData(null, "", 0, 0)]
    public void An_effect_is_its_kind_and_the_numbers_after_it(string? shape, string kind, int first, int second)
    {
        // An unreadable number becomes 0 but keeps its place, so 50 in "2#x#50" is still number 2.
        // Numbers past the end read as 0, and null parses like an empty text.
        var use = UseEffect.Parse(shape);
        Assert.Equal((kind, first, second, 0), (use.Kind, use[1], use[2], use[3]));
    }
}

/*
 * Checks that AffixStones.Are accepts items 614 and 615 but not their neighbours 613 and 616, and
 * that accepted rows have an empty Shape.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class AffixStonesTests
{
    [Theory]
    [InlineData(613, false)]
    [InlineData(614, true)]
    [InlineData(615, true)]
    [InlineData(616, false)]
    public void Only_the_two_wash_stones_draw_affixes_afresh(int itemId, bool stone)
    {
        Assert.Equal(stone, AffixStones.Are(itemId));
        if (stone)
            Assert.Equal("", extendOfConfig.GetConfigById<Item>(itemId)!.Shape ?? "");
    }
}

/*
 * Tests GemSockets.Fits, which refuses a gem when one of its group is already set: 495 blocks 489,
 * both garnets, while 499 and 509 do not.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class GemSocketsTests
{
    // Gems 489 to 498 are garnets of every level (group 101), 499 to 508 amethysts (102), 509 on moonstones (103).
    [Theory]
    [InlineData("", 489, true)]
    [InlineData("499 509", 489, true)]
    [InlineData("499 495", 489, false)]
    [InlineData("489", 498, false)]
    [InlineData("489", 508, true)]
    public void A_position_holds_one_gem_of_each_group_whatever_its_level(string set, int gem, bool fits)
    {
        // Held gems carry nothing but their ids, so the group must be found from the id.
        var held = set.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => new LogicSer.Item { ItemId = int.Parse(id) });
        Assert.Equal(fits, GemSockets.Fits(held, gem));
    }
}

/*
 * Tests MapAdmission against rows of the Instance table: Admits includes both ends of the level
 * and rebirth bounds, and Hours gives a pair or null.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class MapAdmissionTests
{
    // The battlefield, map 11, admits levels 120 to 220 after 5 to 99 rebirths.
    [Theory]
    [InlineData(120, 5, true)]
    [InlineData(220, 99, true)]
    [InlineData(119, 5, false)]
    [InlineData(221, 5, false)]
    [InlineData(120, 4, false)]
    [InlineData(120, 100, false)]
    public void A_map_admits_a_role_within_its_level_and_rebirth_bounds(int level, int rebirths, bool admitted) =>
        Assert.Equal(admitted, MapAdmission.Admits(Map(11), level, rebirths));

    [Fact]
    public void Only_a_map_with_two_hours_has_opening_hours()
    {
        Assert.Equal((19, 23), MapAdmission.Hours(Map(11)));
        Assert.Null(MapAdmission.Hours(Map(1)));
        // "19#" has an opening hour but no closing one, so it counts as no hours at all.
        Assert.Null(MapAdmission.Hours(new Instance { EnterClock = "19#" }));
    }

    private static Instance Map(int id) => extendOfConfig.GetConfigById<Instance>(id)!;
}

/*
 * Checks an item's demands on a role, once as a single verdict and once need by need, with needs
 * written as power id, "#" and least value.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PowerNeedsTests
{
    // The role is a warrior (job 1) with strength 10, agility 5, health 8 and knowledge 6.
    [Theory]
    [InlineData(0, "1#10", true)]
    [InlineData(0, "1#11", false)]
    [InlineData(0, "2#5 4#7", false)]
    [InlineData(0, "2#5 3#8 4#6", true)]
    [InlineData(1, "", true)]
    [InlineData(2, "", false)]
    [InlineData(0, "9#100 3#x", true)]
    public void An_item_asks_for_its_job_and_each_least_power(int job, string needs, bool met)
    {
        // Job 0 admits the warrior, and one unmet need refuses the item: "2#5 4#7" passes on
        // agility 5 but fails on knowledge 6. Id 9 names no power and is ignored, and "x" asks for
        // 0.
        var row = new Item { NeedOCC = job, NeedLevel = [.. needs.Split(' ', StringSplitOptions.RemoveEmptyEntries)] };
        var powers = new LogicSer.RolePowerAttribute { Strength = 10, Agile = 5, Health = 8, Knowledge = 6 };
        Assert.Equal(met, PowerNeeds.Meet(row, job: 1, powers));
    }

    [Fact]
    public void Each_need_of_a_power_comes_in_order_with_whether_it_is_met()
    {
        var row = new Item { NeedLevel = ["3#9", "9#100", "1#10", "4#x"] };
        var powers = new LogicSer.RolePowerAttribute { Strength = 10, Agile = 5, Health = 8, Knowledge = 6 };
        // The row's order is kept and 9#100 is left out; health 8 misses 9, while the unreadable
        // value becomes 0 and is met.
        Assert.Equal([(3, 9, false), (1, 10, true), (4, 0, true)], PowerNeeds.Each(row, powers));
    }
}

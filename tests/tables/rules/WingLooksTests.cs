using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class WingLooksTests
{
    // Every five wing levels share a look: levels 1 to 5 the first, 6 to 10 the second; level 0 has no row.
    [Theory]
    [InlineData("", 0, 6, "1 2")]
    [InlineData("", 0, 0, "")]
    [InlineData("1", 5, 11, "1 2 3")]
    [InlineData("3", 1, 1, "3 1")]
    public void The_levels_from_the_old_to_the_new_give_each_look_once(string owned, int from, int to, string looks)
    {
        var owns = owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var common = new CommonData { FashionList = [.. owns.Select(id => new FashionInfo { Id = id, Use = true })] };

        WingLooks.Unlock(common, from, to);

        Assert.Equal(looks, string.Join(' ', common.FashionList.Select(look => look.Id)));
        Assert.All(common.FashionList, look => Assert.Equal(owns.Contains(look.Id), look.Use));
    }
}

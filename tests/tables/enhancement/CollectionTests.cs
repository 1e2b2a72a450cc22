/*
 * Spot-checks the rows of EquipShow, first the head of a set and then its bonuses, which a row
 * keeps in one field per level.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class CollectionTests
{
    [Theory]
    [InlineData(1, 1, "800#100", 5, "3 14 25 36 47 58 69 80 92 104")]
    [InlineData(22, 2, "800#5000", 70, "125 136 147 158 169 180 191 202 214 226")]
    [InlineData(301, 3, "800#7000", 90, "1225 1236 1247 1258 1269 1280 1291 1302 1314 1326")]
    public void A_set_names_its_job_its_gate_and_its_ten_pieces(int id, int job, string reward, int level, string pieces)
    {
        var set = Row<EquipShow>(id);

        // Assert.Single also demands that the set has exactly one reward entry before the tuple
        // compares it.
        Assert.Equal((job, reward, level), (set.Group, Assert.Single(set.Reward), set.LevelNeed));
        Assert.Equal(pieces, string.Join(' ', set.EquipNeeds));
    }

    [Theory]
    [InlineData(1, 0, "9#11 10#19 5#12 6#30")]
    [InlineData(1, 9, "9#25 10#44 5#28 6#70")]
    [InlineData(1, 10, "9#31 10#53 5#33 6#84")]
    [InlineData(1, 11, "9#40 10#69 5#44 6#110 24#1")]
    [InlineData(101, 0, "9#90 10#155 5#98 6#246")]
    [InlineData(101, 15, "9#1895 10#3273 5#2067 6#5168 36#7")]
    [InlineData(201, 0, "9#123 10#114 7#139 8#205")]
    [InlineData(301, 15, "9#2756 10#2239 5#2584 6#4651 7#2584 8#4651 37#32")]
    public void A_bonus_is_the_exact_product_rounded_down_once(int id, int level, string expected)
    {
        // The level is part of the field name, so level 11 reads Reward11 by reflection. The
        // entries are then compared in order, which also catches one that only some levels have,
        // such as 24#1.
        var bonus = typeof(EquipShow).GetField($"Reward{level}")!.GetValue(Row<EquipShow>(id));

        Assert.Equal(expected.Split(' '), Assert.IsType<List<string>>(bonus));
    }
}

/*
 * Pins the arithmetic of attribute blocks, role powers and item texts with worked numbers. Most
 * checks fill a block, run one operation and compare through Fields, which flattens the block into
 * an array. Position n of that array stands for attribute id n + 1, so the order of the fields in
 * Attribute is part of what is tested.
 */
using System.Globalization;
using Attribute = LogicSer.Attribute;

namespace Kestmoor.Game.Tests;

public sealed class ItemRuleTests
{
    [Fact]
    public void Attribute_ids_number_the_fields_and_arithmetic_reaches_them_all()
    {
        var block = new Attribute();
        // Ids run from -1 to 48, but only 1 to 46 have a field. The others must be ignored, as
        // must the texts without exactly two parts, or field 9 would not be 18.
        block.Add(Enumerable.Range(-1, 50).Select(id => $"{id}#{id}").Append("9").Append("9#1#1"), rate: 2);
        Assert.Equal(Enumerable.Range(1, 46).Select(id => id * 2L), Fields(block));

        var sum = new Attribute();
        // Field n holds 2n, so three additions and one subtraction leave 4n, and 0.375 of that is
        // 1.5n, cut to a whole number: 1 for n = 1. The null is skipped.
        sum.Add(block, null, block, block);
        sum.Dec(block);
        Assert.Equal(Enumerable.Range(1, 46).Select(id => id * 3L / 2), Fields(sum.Rate(0.375f)));
    }

    [Fact]
    public void Combat_power_weighs_each_field()
    {
        // Six points per field keep weights of a half or a third whole: 3 here means 0.5 a point.
        // An empty block already scores 15,000.
        long[] perSix =
        [
            3, 2, 60, 30, 30, 24, 30, 24, 36, 36, 120, 180, 300, 120, 180, 300, 240, -60, 0, 300, 0, 0, 6000,
            0, 0, 0, 0, 0, 0, 0, 300, 120, 3, 60, 120, 180, 180, 60, 120, 120, 120, 300, 0, 0, 0, 0,
        ];
        Assert.Equal(perSix, Enumerable.Range(1, 46).Select(id =>
        {
            var block = new Attribute();
            block.Add(id, 6);
            return block.BattleCnt() - 15_000;
        }));
    }

    [Fact]
    public void Bonuses_touch_only_the_positive_base_fields()
    {
        // Hp lies beyond the int range, so the sums must run in long. Strength 3 gives 15 percent
        // plus 15: 120 becomes 18 + 15 = 33. The negative Mp gets nothing.
        var piece = new Attribute { Hp = 10_000_000_000, Mp = -4, AtkMax = 120, MDef = 1, DmgIncr = 50 };
        Assert.Equal([1_500_000_015, 0, 0, 0, 0, 33, 0, 0, 0, 15, 0], Fields(piece.StrengthAttribute(3))[..11]);
        Assert.Equal([8, 0, 0, 0, 0, 8, 0, 0, 0, 8, 0], Fields(piece.PlusAttribute(8))[..11]);
        Assert.Equal([10_000_000_000, 0, 0, 0, 0, 120, 0, 0, 0, 1, 0], Fields(piece.CopyNormalAttribute())[..11]);
    }

    [Theory]
    [InlineData(1, "5#33 6#50")]
    [InlineData(2, "9#66")]
    [InlineData(3, "1#900 3#42 10#60")]
    [InlineData(4, "4#57 7#133 8#200 33#400 34#80")]
    [InlineData(0, "1#900 3#42 4#57 5#33 6#50 7#133 8#200 9#66 10#60 33#400 34#80")]
    public void Each_power_gives_its_own_stats(int power, string stats)
    {
        var powers = new RolePowerAttribute();
        // The rate makes the powers 100, 200, 300 and 400, and the last three texts add nothing.
        // Fractions are cut: a third of 100 gives 33. Power 0 yields the stats of all four
        // together.
        powers.Add(["1#50", "2#100", "3#150", "4#200", "5#9", "", "1"], rate: 2);
        var expected = new Attribute();
        expected.Add(stats.Split(' '));
        Assert.Equal(Fields(expected), Fields(powers.ToAttribute(power)));
    }

    [Theory]
    [InlineData("1#2147483647", 1, 2_147_483_647L)]
    [InlineData("1#5000000000", 1, 0L)]
    [InlineData("-2#10", -2, 10L)]
    [InlineData("x#y", 0, 0L)]
    [InlineData("1#2#3", null, null)]
    [InlineData("", null, null)]
    public void An_item_text_has_exactly_two_parts(string text, int? id, long? count) =>
        Assert.Equal((id, count), (text.ToItemBean()?.ItemId, text.ToItemBean()?.Count));

    [Fact]
    public void A_reward_text_keeps_the_count_as_written()
    {
        var gold = extendOfConfig.GetConfigById<PlanTable.Item>(1)!.Name;
        // The count is copied as text, a missing one reads as 1, and an unknown id leaves the name
        // empty but keeps its place.
        Assert.Equal($"{gold}×007,{gold}×1,×2,", Extend.ToText(["1#007", "1", "999999#2"], ","));
    }

    [Fact]
    public void An_item_has_its_sort_key_and_its_cells()
    {
        var item = new LogicSer.Item { ItemId = 1001, StarRank = 2, StrengthRank = 3, PlusLevel = 4, Locked = true };
        (item.StartAxis, item.SizeRect) = (new Cell(2, 3).Convert(), new Cell(2, 2).Convert());
        Assert.Equal(1_000_003_341, item.ItemPoint());
        // SizeRect is an extent, not an end cell, and the second coordinate runs fastest.
        Assert.Equal([new(2, 3), new(2, 4), new(3, 3), new(3, 4)], item.AllBlocks());
    }

    private static long[] Fields(Attribute block) =>
        [.. typeof(Attribute).GetFields().Select(field => Convert.ToInt64(field.GetValue(block), CultureInfo.InvariantCulture))];
}

/*
 * Tests AutoSale.Sells, which decides from a role's rules, a piece, the piece's table row and the
 * role's job whether the piece is sold of itself. There are two ways to a sale: an enabled rule
 * for the piece's quality with every level below its threshold, or SellJobAll for a piece of
 * quality 0 made for another job. A lock, a row that may not be sold or a missing row stops the
 * sale. The last test reads the table alone and looks for sellable equipment without a price.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class AutoSaleTests
{
    // Rows 80 and 81 are warrior swords of levels 1 and 10, row 192 a wizard's staff of level 1; row 388 may not be sold. The
    // rules of qualities 0 and 1 keep levels from 5, strengthening from 3 and plus levels from 2.
    [Theory]
    [InlineData(80, 0, 0, 0, false, 1, false, true, true)]
    [InlineData(80, 1, 2, 1, false, 1, false, true, true)]
    [InlineData(80, 0, 0, 0, false, 1, false, false, false)]
    [InlineData(81, 0, 0, 0, false, 1, false, true, false)]
    [InlineData(80, 0, 3, 0, false, 1, false, true, false)]
    [InlineData(80, 0, 0, 2, false, 1, false, true, false)]
    [InlineData(80, 2, 0, 0, false, 1, false, true, false)]
    [InlineData(80, 0, 0, 0, true, 1, false, true, false)]
    [InlineData(388, 0, 0, 0, false, 1, false, true, false)]
    [InlineData(192, 0, 9, 9, false, 1, true, false, true)]
    [InlineData(192, 0, 9, 9, false, 2, true, false, false)]
    [InlineData(192, 1, 9, 9, false, 1, true, false, false)]
    [InlineData(80, 0, 9, 9, false, 2, true, false, true)]
    public void The_rules_sell_unlocked_sellable_equipment_below_its_quality_s_thresholds_or_of_another_job_at_quality_0(
        int itemId, int quality, int strengthening, int plus, bool locked, int job, bool otherJobs, bool ruleOn, bool sold)
    {
        // The thresholds themselves are kept: strengthening 2 with plus level 1 is sold, but
        // strengthening 3 or plus level 2 is not.
        var rule = new RankSellData { Enable = ruleOn, ELevel = 5, StrengtheningLevel = 3, AdditionalLevel = 2 };
        // Quality 2 has no entry, so its piece stays. SellJobAll works without an enabled rule and
        // whatever the levels: staff 192 at strengthening 9 goes for job 1, but not for job 2, its
        // own, nor at quality 1.
        var rules = new AutoSell { SellJobAll = otherJobs, RankAutoSellData = new() { [0] = rule, [1] = rule } };
        var piece = new LogicSer.Item
        {
            ItemId = itemId,
            ItemType = EquipType.ItemTypeWeapon,
            StarRank = quality,
            StrengthRank = strengthening,
            PlusLevel = plus,
            Locked = locked,
        };

        Assert.Equal(sold, AutoSale.Sells(rules, piece, extendOfConfig.GetConfigById<PlanTable.Item>(itemId), job));
    }

    [Fact]
    public void Stones_and_items_without_a_row_are_never_sold()
    {
        // No level here reaches thresholds this high, so a refusal must come from the item's kind
        // or the missing row. The sword sold at the end under the same rules proves that they do
        // sell.
        var everything = new RankSellData { Enable = true, ELevel = 999, StrengtheningLevel = 99, AdditionalLevel = 99 };
        var rules = new AutoSell { RankAutoSellData = new() { [0] = everything } };
        var gem = extendOfConfig.GetConfigById<PlanTable.Item>(427)!;
        var sword = extendOfConfig.GetConfigById<PlanTable.Item>(80);
        Assert.False(AutoSale.Sells(rules, new() { ItemId = 427, ItemType = (EquipType)gem.Type }, gem, 1));
        Assert.False(AutoSale.Sells(rules, new() { ItemId = 80, ItemType = EquipType.ItemTypeWeapon }, null, 1));
        Assert.True(AutoSale.Sells(rules, new() { ItemId = 80, ItemType = EquipType.ItemTypeWeapon }, sword, 1));
    }

    /// <summary>A piece sold of itself is paid its price: one that the rules may sell for nothing would be lost.</summary>
    [Fact]
    public void Every_piece_the_rules_may_sell_has_a_price() =>
        Assert.Empty(ConfigManager.GetConfigList<PlanTable.Item>()!
            .Where(row => row.Sale && row.Price <= 0 && ItemKinds.IsEquipment((EquipType)row.Type)).Select(row => row.Id));
}

/*
 * Checks how many bundles of a shop row may be bought at once, and how the row's offer text is
 * split into four numbers.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class ShopPurchaseTests
{
    // Row 25 sells for 500 diamonds up to 10 at a time, row 1 for 100 diamonds without a limit, row 29 for gold up to 5.
    [Theory]
    [InlineData(25, 10, 0, true)]
    [InlineData(25, 11, 0, false)]
    [InlineData(25, 11, 5_500, true)]
    [InlineData(25, 11, 5_499, false)]
    [InlineData(25, 0, 5_500, false)]
    [InlineData(1, 99_999, 0, true)]
    [InlineData(1, 100_000, 0, false)]
    [InlineData(1, 100_000, 10_000_000, true)]
    [InlineData(29, 5, 0, true)]
    [InlineData(29, 6, 1_000_000_000, false)]
    public void A_purchase_keeps_to_the_row_s_limit_unless_bound_diamonds_pay_it_whole(
        int row, long bundles, long boundDiamonds, bool allowed)
    {
        var goods = extendOfConfig.GetConfigById<GroceryStore>(row)!;
        // Row 25 refuses 11 bundles until bound diamonds cover 11 * 500 = 5,500. Row 1 has no
        // limit of its own but still stops at 99,999 unless they cover the price. They cannot lift
        // the limit of row 29, which is priced in gold, and 0 bundles are refused even when
        // covered.
        Assert.Equal(allowed, ShopPurchase.Allows(goods, bundles, boundDiamonds));
    }

    [Fact]
    public void An_offer_reads_its_four_fields_and_a_missing_one_as_0()
    {
        Assert.Equal((606, 1, 2, 500), ShopPurchase.Offer(extendOfConfig.GetConfigById<GroceryStore>(25)!));
        // An unreadable field counts as 0, just like one that is absent.
        Assert.Equal((428, 10, 0, 0), ShopPurchase.Offer(new GroceryStore { GoodsInfo = "428#10#x" }));
    }
}

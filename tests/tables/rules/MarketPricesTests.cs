using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class MarketPricesTests
{
    // The oak sword's market price is 200, the bronze broadsword's 500; row 595 has none.
    [Theory]
    [InlineData(80, 0, 0, 100, 400)]
    [InlineData(80, 2, 1, 100, 650)]
    [InlineData(81, 0, 0, 250, 1_000)]
    [InlineData(81, 15, 10, 250, 4_750)]
    [InlineData(595, 0, 0, 50, 50)]
    [InlineData(595, 3, 0, 50, 150)]
    public void A_piece_s_price_band_follows_its_market_price_and_its_levels_in_steps_of_50(
        int itemId, int strengthening, int plus, int min, int max)
    {
        var row = extendOfConfig.GetConfigById<PlanTable.Item>(itemId)!;
        var piece = new LogicSer.Item { ItemId = itemId, StrengthRank = strengthening, PlusLevel = plus };
        Assert.Equal((min, max), MarketPrices.Band(row, piece));
        Assert.Equal(min, MarketPrices.Floor(row));
    }

    // Activity level 3 gives three listings a day; level 0 has no row and gives none.
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 4)]
    public void A_role_lists_as_often_as_its_activity_level_allows_and_as_it_bought(int level, int bought, int listings) =>
        Assert.Equal(listings, MarketPrices.ListingsADay(new AccountInfo { VipLevel = level, MaxSellPoint = bought }));
}

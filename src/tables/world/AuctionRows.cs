/*
 * Prices the n-th extra listing at n times 5000 diamonds, from 5000 for id 1 to 50,000 for id 10.
 */
namespace PlanTable;

internal static class AuctionRows
{
    private const int Count = 10;
    private const int PriceStep = 5000;

    public static List<Auction> Build()
    {
        var rows = new List<Auction>(Count);
        for (var id = 1; id <= Count; id++)
            rows.Add(new Auction { Id = id, Item = Compact.Of(ItemId.Diamonds, PriceStep * id) });
        return rows;
    }
}

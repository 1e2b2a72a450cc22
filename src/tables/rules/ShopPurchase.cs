using System.Globalization;

namespace PlanTable;

/// <summary>What a row of the shop sells, and how many of its bundles one purchase may take.</summary>
public static class ShopPurchase
{
    /// <summary>The bound of a row whose <see cref="GroceryStore.Max"/> is 0 or less.</summary>
    public const int NoLimit = 99_999;

    /// <summary>
    /// Returns the row's offer: the goods and the pieces in a bundle, the price item and the price of a bundle. A field that is
    /// missing or no number reads 0.
    /// </summary>
    public static (int GoodsId, int Pieces, int PriceId, int Price) Offer(GroceryStore row)
    {
        var fields = row.GoodsInfo.Split('#');
        return (Field(0), Field(1), Field(2), Field(3));

        int Field(int index) =>
            index < fields.Length && int.TryParse(fields[index], CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>The most bundles of the row that a purchase paid in its own price item may take.</summary>
    public static int Limit(GroceryStore row) => row.Max <= 0 ? NoLimit : row.Max;

    /// <summary>
    /// Whether so many bundles are bought at no bound but the bound diamonds held: a diamond price that they pay whole.
    /// </summary>
    public static bool IsPaidInBoundDiamonds(GroceryStore row, long bundles, long boundDiamondsHeld)
    {
        var (_, _, priceId, price) = Offer(row);
        return priceId == ItemId.Diamonds && price > 0 && bundles <= boundDiamondsHeld / price;
    }

    /// <summary>Whether one purchase may take so many bundles of the row, with so many bound diamonds held.</summary>
    public static bool Allows(GroceryStore row, long bundles, long boundDiamondsHeld) =>
        bundles > 0 && (bundles <= Limit(row) || IsPaidInBoundDiamonds(row, bundles, boundDiamondsHeld));
}

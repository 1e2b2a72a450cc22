namespace PlanTable;

/// <summary>An offer of the shop.</summary>
public sealed class GroceryStore : ConfigBase
{
    /// <summary>The tab: 1 potions, 2 materials, 3 sundries.</summary>
    public int Type;

    public int Level;

    /// <summary>One bundle and its price, as "item#count#currency item#price".</summary>
    public string GoodsInfo;

    /// <summary>The most bundles of a purchase; 0 or less for no limit.</summary>
    public int Max;

    public int Weight;
}

namespace PlanTable;

/// <summary>The price of an extra daily listing on the trade market. Row n is the n-th that a role buys.</summary>
public sealed class Auction : ConfigBase
{
    /// <summary>As "item#count".</summary>
    public string Item;
}

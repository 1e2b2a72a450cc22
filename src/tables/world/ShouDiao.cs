namespace PlanTable;

/// <summary>An equipment item's entry in the server-wide book of first drops.</summary>
public sealed class ShouDiao : ConfigBase
{
    /// <summary>The id of the item, by which the server keeps the record.</summary>
    public int Item;

    /// <summary>The item's level.</summary>
    public int Needlevel;

    /// <summary>The number against which the server-wide count of drops is shown.</summary>
    public int RewardNeed;

    /// <summary>Each as "item#count".</summary>
    public List<string> RewardItem;
}

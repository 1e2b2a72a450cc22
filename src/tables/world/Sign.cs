namespace PlanTable;

/// <summary>A reward that sign-in tokens buy.</summary>
public sealed class Sign : ConfigBase
{
    /// <summary>As "item#count".</summary>
    public string Reward;

    /// <summary>In sign-in tokens.</summary>
    public int Price;
}

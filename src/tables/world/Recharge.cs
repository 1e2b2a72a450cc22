namespace PlanTable;

/// <summary>A reward tier of recharging.</summary>
public sealed class Recharge : ConfigBase
{
    /// <summary>The amount spent that reaches the tier.</summary>
    public int Spend;

    /// <summary>Each as "item#count".</summary>
    public List<string> Reward;
}

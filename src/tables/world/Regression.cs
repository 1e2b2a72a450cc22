namespace PlanTable;

/// <summary>A reward for a returning player.</summary>
public sealed class Regression : ConfigBase
{
    /// <summary>Each as "item#count".</summary>
    public List<string> Reward;
}

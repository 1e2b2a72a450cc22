namespace PlanTable;

/// <summary>The reward of one of a role's first seven days.</summary>
public sealed class Sevenday : ConfigBase
{
    /// <summary>Each as "item#count".</summary>
    public List<string> Reward;
}

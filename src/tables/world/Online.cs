namespace PlanTable;

/// <summary>A step of the day's track of rewards for time online.</summary>
public sealed class Online : ConfigBase
{
    /// <summary>Each as "item#count".</summary>
    public List<string> Reward;

    /// <summary>The minutes online that the step needs.</summary>
    public int Times;
}

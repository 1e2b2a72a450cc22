namespace PlanTable;

/// <summary>A step of the bonus for strengthening every equipment position.</summary>
public sealed class BuweiLevel : ConfigBase
{
    /// <summary>The strengthening level that the lowest position must have.</summary>
    public int Level;

    /// <summary>The whole bonus of the step, each "attribute id#value".</summary>
    public List<string> RewardAttribute;
}

namespace PlanTable;

/// <summary>A step of the bonus for refining every equipment position.</summary>
public sealed class Jinglianlv : ConfigBase
{
    /// <summary>The refining level that the lowest position must have.</summary>
    public int Level;

    /// <summary>The whole bonus of the step, each "attribute id#value".</summary>
    public List<string> RewardAttribute;
}

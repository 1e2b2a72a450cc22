namespace PlanTable;

/// <summary>A step of the bonus for awakening the equipment positions.</summary>
public sealed class JuexingLV : ConfigBase
{
    /// <summary>The sum that the awakening levels of all positions must reach.</summary>
    public int Level;

    /// <summary>The whole bonus of the step, each "attribute id#value". An attribute that stands twice counts twice.</summary>
    public List<string> RewardAttribute;
}

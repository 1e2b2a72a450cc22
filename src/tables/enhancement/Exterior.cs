namespace PlanTable;

/// <summary>A look that a role can own and wear.</summary>
public sealed class Exterior : ConfigBase
{
    /// <summary>The kind of look: 1 is a wing.</summary>
    public int Type1;

    public string Name;

    /// <summary>The effect template, under "wing_p/".</summary>
    public string Effects;

    /// <summary>The look's bonus, each "attribute id#value".</summary>
    public List<string> Attribute1;
}

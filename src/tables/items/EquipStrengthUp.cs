namespace PlanTable;

/// <summary>Says that a strengthening stone may be tried on a piece of one strengthening level.</summary>
public sealed class EquipStrengthUp : ConfigBase
{
    /// <summary>The strengthening level that the piece has before the attempt.</summary>
    public int Level;

    /// <summary>The stone and how many the bag must hold, "item#count".</summary>
    public string NeedItem;
}

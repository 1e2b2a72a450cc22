namespace PlanTable;

/// <summary>Names the stone that may be tried on a piece of one plus level.</summary>
public sealed class Additional : ConfigBase
{
    /// <summary>The plus level that the piece has before the attempt.</summary>
    public int Level;

    /// <summary>The stone's item id.</summary>
    public int NeedItem;
}

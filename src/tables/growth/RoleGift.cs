namespace PlanTable;

/// <summary>A talent. There are five trees of five tiers of four.</summary>
public sealed class RoleGift : ConfigBase
{
    /// <summary>The one character on the talent's cell.</summary>
    public string Name;

    public string Describe;

    /// <summary>The tree: 1 attack, 2 defence, 3 technique, 4 recovery, 5 general.</summary>
    public int Group;

    /// <summary>The tier, 1 to 5.</summary>
    public int Ranks;

    /// <summary>The most points that the talent takes.</summary>
    public int Limit;

    /// <summary>The points that the tier requires in front of it.</summary>
    public int NeedFront;

    /// <summary>The bonus of one point, each "attribute id#value".</summary>
    public List<string> Attribute;
}

namespace PlanTable;

/// <summary>A wing level. Five levels in a row are the stars of one look.</summary>
public sealed class Chibang : ConfigBase
{
    /// <summary>The experience that the level before needs to reach this one.</summary>
    public int Exp;

    /// <summary>The level's look, an id of <see cref="Exterior"/>.</summary>
    public int FashionId;

    /// <summary>The level's title: look, star and level.</summary>
    public string Name;

    /// <summary>The whole bonus at this level, each "attribute id#value".</summary>
    public List<string> RewardAttribute;
}

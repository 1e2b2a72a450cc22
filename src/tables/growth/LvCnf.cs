namespace PlanTable;

/// <summary>A character level, with its base figures.</summary>
public sealed class LvCnf : ConfigBase
{
    /// <summary>The experience that this level needs to reach the next.</summary>
    public long upNeed;

    public int Hp;
    public int Mp;
    public int Strength;
    public int Agile;

    /// <summary>The power attribute health.</summary>
    public int Power;

    public int Knowledge;
    public int Hit;
    public int Dodge;

    /// <summary>The movement figure; it falls as the level rises.</summary>
    public int Moving;
}

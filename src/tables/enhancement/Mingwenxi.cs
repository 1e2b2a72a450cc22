namespace PlanTable;

/// <summary>A fate rune: one kind at one level.</summary>
public sealed class Mingwenxi : ConfigBase
{
    /// <summary>The kind, 1 to 13.</summary>
    public int Bianzu;

    /// <summary>The kind's name.</summary>
    public string FushiMing;

    /// <summary>The sprite, in the atlas "common_p/runes".</summary>
    public string Tupian;

    /// <summary>The level, 1 to 5.</summary>
    public int Dengji;

    /// <summary>The bonus of one rune, each "attribute id#value".</summary>
    public List<string> Shuxing;
}

namespace PlanTable;

/// <summary>An excellent affix that a piece of equipment can carry.</summary>
public sealed class EquipSuper : ConfigBase
{
    public string Name;

    /// <summary>The family, 1 to 7.</summary>
    public int Type;

    /// <summary>The effect in words, as the item tip and the recycle page show it.</summary>
    public string Describe;

    /// <summary>The weight in the server's draw of affixes.</summary>
    public int Odds;

    /// <summary>The effect, as "attribute#value" entries.</summary>
    public List<string> Entry;

    /// <summary>The worth in bound diamonds on the recycle page; -1 in families 6 and 7.</summary>
    public int Value;
}

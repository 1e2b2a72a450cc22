namespace PlanTable;

/// <summary>A level of one group of the mining technology. Level 0 has no row.</summary>
public sealed class Wakuangkeji : ConfigBase
{
    public int Group;

    /// <summary>The level that the row describes.</summary>
    public int Levels;

    /// <summary>The group's name.</summary>
    public string Name;

    /// <summary>The cost of reaching this level, "item id#count".</summary>
    public string Need;

    /// <summary>The prerequisites, each "group#lowest level".</summary>
    public List<string> NeedKeji;

    /// <summary>
    /// The whole effects at this level. Types 1 (minutes of a search), 2 (percent of its duration) and 3 (percent of yield) are
    /// "type#sign#value", sign 1 for more and 2 for less; types 4 (daily searches) and 5 (large cart chance) are "type#value".
    /// </summary>
    public List<string> Shuxing;
}

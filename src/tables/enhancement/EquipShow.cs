namespace PlanTable;

/// <summary>A set of the equipment collection: ten pieces of one job and one item level.</summary>
public sealed class EquipShow : ConfigBase
{
    /// <summary>The set's display name.</summary>
    public string Names;

    /// <summary>The job: 1 warrior, 2 wizard, 3 archer.</summary>
    public int Group;

    /// <summary>The set's bound diamonds, one "item id#count".</summary>
    public List<string> Reward;

    /// <summary>The whole bonus of the set when it is strengthened to +0, +1 and so on, each "attribute id#value".</summary>
    public List<string> Reward0, Reward1, Reward2, Reward3, Reward4, Reward5, Reward6, Reward7,
        Reward8, Reward9, Reward10, Reward11, Reward12, Reward13, Reward14, Reward15;

    /// <summary>The role level from which pieces can be put in or taken back.</summary>
    public int LevelNeed;

    /// <summary>The item ids of helmet, clothes, gloves, leg armour, shoes, necklace, ring and three weapons.</summary>
    public List<int> EquipNeeds;
}

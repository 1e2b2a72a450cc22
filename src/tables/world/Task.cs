namespace PlanTable;

/// <summary>One step of a chain of daily or weekly tasks.</summary>
public sealed class Task : ConfigBase
{
    /// <summary>1 daily, 2 weekly.</summary>
    public int TaskType;

    public int Point;

    /// <summary>The chain.</summary>
    public int Group;

    /// <summary>
    /// What is counted: "1" monsters defeated, "2#item" items used, "3#item" items obtained, "4" seconds online.
    /// </summary>
    public string TaskRequire;

    public string Name;

    /// <summary>The count that completes the step.</summary>
    public int RequireCount;

    public string TaskDes;

    /// <summary>Each as "item#count".</summary>
    public List<string> RewardItem;
}

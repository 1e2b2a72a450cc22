namespace PlanTable;

/// <summary>An achievement: a target for the progress counter of its kind, and the reward for reaching it.</summary>
public sealed class Achieve : ConfigBase
{
    /// <summary>The kind: 1 level, 2 gems, 3 sets, 4 tasks, 5 wings, 6 pets, 7 rank, 8 rebirths, 9 kills.</summary>
    public int BigType;

    /// <summary>The kind again.</summary>
    public int Type;

    /// <summary>Empty in every row.</summary>
    public string Type1;

    public int NeedLevel;

    /// <summary>The value of the counter that completes the achievement.</summary>
    public long Count;

    public string AchieveName;

    /// <summary>The reward, "item id#count".</summary>
    public string RewardItem;

    /// <summary>The condition in words.</summary>
    public string CompleteDesc;

    /// <summary>The experience gained towards the next <see cref="AchievementLevel"/>.</summary>
    public int RewardExp;
}

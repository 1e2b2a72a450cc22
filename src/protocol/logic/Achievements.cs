namespace LogicSer;

/// <summary>The role's progress in all achievements.</summary>
public sealed partial class Achievement : ISerializable
{
    public List<AchievementVal> List;

    /// <summary>The ids of the achievements completed and rewarded.</summary>
    public List<int> TakedList;
}

/// <summary>The progress that the achievements of one kind share.</summary>
public sealed partial class AchievementVal : ISerializable
{
    public int Type;
    public string? Val;
    public long Count;
}

/// <summary>Asks for the role's achievements.</summary>
public sealed partial class ReqAchievementData : ISerializable;

/// <summary>The role's achievements, with the level and the points they have earned.</summary>
public sealed partial class ResAchievementData : ISerializable
{
    public Achievement? Data;
    public int AchievementLevel;
    public int CurExp;
    public int AchievementLeftPoint;
    public int AchievementTotalPoint;
}

/// <summary>An achievement has been completed.</summary>
public sealed partial class AchievementChangeNotify : ISerializable
{
    public int CurExp;
    public int AchievementLv;
    public int AchievementLeftPoint;
    public int AchievementTotalPoint;
    public int CnfId;
    public int Type;

    /// <summary>What to add to the progress of the kind <see cref="Type"/>.</summary>
    public long Count;

    /// <summary>An item change.</summary>
    public List<Item> Rewards;
}

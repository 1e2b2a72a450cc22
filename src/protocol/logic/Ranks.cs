namespace LogicSer;

/// <summary>A leaderboard.</summary>
public enum RankType
{
    Level = 0,
    BattlePower = 1,
    Kill = 2,
    EndlessTower = 3,
}

/// <summary>One row of a leaderboard.</summary>
public sealed partial class RankBean : ISerializable
{
    public long RoleId;
    public string? Name;
    public string? HeadImg;

    /// <summary>The value ranked by; on the level board, its hundreds are the level.</summary>
    public long Val;

    public long Time;
}

/// <summary>Asks for a leaderboard.</summary>
public sealed partial class ReqRankList : ISerializable
{
    public RankType RankType;
}

/// <summary>The board's rows, and the role's own.</summary>
public sealed partial class ResRankList : ISerializable
{
    public List<RankBean> RankList;
    public RankBean? Self;
}

namespace LogicSer;

/// <summary>What a role can be among the first on its server to do.</summary>
public enum ServerFirstType
{
    KillMon = 0,
    DropItem = 1,
}

/// <summary>Asks for the first kills or the first drops.</summary>
public sealed partial class ReqServerFirstData : ISerializable
{
    public ServerFirstType Tp;

    /// <summary>The monster or item to get the details of, or 0 for none.</summary>
    public int ValId;
}

/// <summary>The firsts so far, by monster id or item id.</summary>
public sealed partial class ResServerFirstData : ISerializable
{
    /// <summary>How many kills or drops of each the whole server has made.</summary>
    public Dictionary<int, int> RecordMap;

    /// <summary>The details asked for, line by line.</summary>
    public List<string> CurData;

    /// <summary>The role's own firsts: true once the reward is taken.</summary>
    public Dictionary<int, bool> SelfComplete;
}

/// <summary>Takes the rewards of the role's firsts.</summary>
public sealed partial class ReqServerFirstRewardTake : ISerializable
{
    public ServerFirstType Tp;
    public List<int> TakeIdArr;
}

/// <summary>The monster or item ids whose rewards were taken.</summary>
public sealed partial class ResServerFirstRewardTake : ISerializable
{
    public List<int> TakeIds;
}

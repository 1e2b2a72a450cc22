namespace LogicSer;

/// <summary>Takes the role to another map.</summary>
public sealed partial class ReqChangeMap : ISerializable
{
    /// <summary>A row of the map table, or -1 for the main town.</summary>
    public int MapId;
}

/// <summary>Confirms the change of map.</summary>
public sealed partial class ResChangeMap : ISerializable
{
    /// <summary>Seconds that the role may stay; 0 or less shows no countdown.</summary>
    public int LeftSec;
}

/// <summary>The server has moved the role to another map.</summary>
public sealed partial class BattleFieldAutoChangeNotify : ISerializable
{
    public int InstanceUid;

    /// <summary>The new map's id.</summary>
    public int MpId;
}

/// <summary>The role has been put out of its instance, and is to return to its own map.</summary>
public sealed partial class MapAutoKickNotify : ISerializable;

/// <summary>Asks a question to see that the player is there. Has no message id.</summary>
public sealed partial class MapCheckAliveNotify : ISerializable
{
    public string? Question;
    public int Index;
}

/// <summary>A world boss has appeared on a map. Has no message id.</summary>
public sealed partial class WorldBossSpawnNotify : ISerializable
{
    public int MapId;
}

/// <summary>The instances of one world, and the time left in it.</summary>
public sealed partial class GameInstanceBigWorld : ISerializable
{
    public Dictionary<int, int> InstanceList;
    public int LeftTime;
}

/// <summary>Asks for the worlds of instances.</summary>
public sealed partial class ReqGameInstanceData : ISerializable;

/// <summary>The worlds of instances, and the role's points in them.</summary>
public sealed partial class ResGameInstanceData : ISerializable
{
    public Dictionary<int, GameInstanceBigWorld> InstanceList;
    public int WorldPoint;
}

/// <summary>Enters a map of an instance.</summary>
public sealed partial class ReqGameInstanceEnterMap : ISerializable
{
    public int CnfMapId;
    public int MId;
}

/// <summary>How many seconds the role may stay in the instance.</summary>
public sealed partial class ResGameInstanceEnterMap : ISerializable
{
    public int LeftSec;
}

/// <summary>Leaves the instance.</summary>
public sealed partial class ReqGameInstanceLeave : ISerializable;

/// <summary>Confirms that the role has left the instance.</summary>
public sealed partial class ResGameInstanceLeave : ISerializable;

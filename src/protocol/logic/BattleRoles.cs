namespace LogicSer;

/// <summary>Whether a role on the map is a player or a monster.</summary>
public enum RoleKind
{
    RoleTypePerson = 0,
    RoleTypeMonster = 1,
}

/// <summary>The side that a role fights on.</summary>
public enum CampType
{
    Friend = 0,
    Enemy = -1,
    Angle = 66,
    Evil = 99,
}

/// <summary>A role as it enters the map.</summary>
public sealed partial class SpawnRole : ISerializable
{
    public long Uid;
    public long Hp;
    public int Mp;
    public long MaxHp;
    public int MaxMp;
    public int Shield;
    public int ShieldMax;
    public CampType CampType;
    public Vector2? Location;
    public RoleBaseInfo? BattleKind;
}

/// <summary>Who a role on the map is, and how it looks.</summary>
public sealed partial class RoleBaseInfo : ISerializable
{
    public RoleKind RoleKind;

    /// <summary>Milliseconds that a step of one cell takes, beyond a fixed 50: less is faster.</summary>
    public int MoveSpeed;

    /// <summary>The name of a player, or of a monster that the monster table lacks.</summary>
    public string? RoleName;

    /// <summary>The picture, in a replay, of a monster that the monster table lacks.</summary>
    public string? Belong;

    public int MonId;

    /// <summary>The name of a summoned monster's master.</summary>
    public string? SummonPersonName;

    public bool CloneRole;
    public int GuildId;
    public string? GuildName;

    /// <summary>A value of <see cref="JobEnum"/>.</summary>
    public int Job;

    public int JobLevel;

    /// <summary>The ids of the looks worn.</summary>
    public List<int> FashionArray;
}

/// <summary>A role on the map has changed its name or its look.</summary>
public sealed partial class BattleRoleFlashKindInfoNotify : ISerializable
{
    public RoleBaseInfo? KindInfo;
    public long Uid;
}

/// <summary>Tells who a role on the map is.</summary>
public sealed partial class BattleRoleBaseInfoNotify : ISerializable
{
    public long RoleId;
    public RoleBaseInfo? Data;
}

/// <summary>A role has moved to another cell.</summary>
public sealed partial class BattleRoleMovingNotify : ISerializable
{
    public long RoleId;
    public Vector2? NewPosition;
}

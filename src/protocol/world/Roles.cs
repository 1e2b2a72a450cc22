namespace WorldBattle;

/// <summary>A player or a monster on the world battlefield.</summary>
public sealed partial class People : ISerializable
{
    public long RoleId;
    public string? Name;
    public int HpRate;
    public string? ServerName;
    public Position? Position;
    public bool Mon;
    public int MonId;
}

/// <summary>Enters the world battle with a token.</summary>
public sealed partial class ReqRegisterBattleServer : ISerializable
{
    public long Token;
}

/// <summary>The player's own state and the roles already on the battlefield.</summary>
public sealed partial class ResRegisterBattleServer : ISerializable
{
    public int Hp;
    public int HpMax;
    public List<People> Roles;
    public long SelfUid;
    public List<int> Skills;
}

/// <summary>Roles have entered the battlefield.</summary>
public sealed partial class RoleSpawnNotify : ISerializable
{
    public List<People> Roles;
}

/// <summary>A role has died or left the battlefield.</summary>
public sealed partial class RoleDisableNotify : ISerializable
{
    public long RoleId;
    public bool Dead;
}

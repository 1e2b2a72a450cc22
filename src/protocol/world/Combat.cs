namespace WorldBattle;

/// <summary>What a hit or a buff did to one target.</summary>
public sealed partial class Damage : ISerializable
{
    public long TargetId;
    public int DamageValue;
    public int CurHpPercent;
    public Dictionary<int, int> BuffInfo;
}

/// <summary>One use of a skill, with what it did to each target.</summary>
public sealed partial class SkillDamageInfo : ISerializable
{
    public long UseSkillRoleId;
    public int HpRate;
    public int SkillId;
    public List<Damage> TargetDamageInfo;
}

/// <summary>Uses a skill on the listed roles.</summary>
public sealed partial class ReqSkillToTarget : ISerializable
{
    public int SkillId;
    public List<long> TargetUid;
}

/// <summary>Confirms the skill's use.</summary>
public sealed partial class ResSkillToTarget : ISerializable;

/// <summary>Roles have used skills.</summary>
public sealed partial class RoleSkillToTargetNotify : ISerializable
{
    public List<SkillDamageInfo> List;
}

/// <summary>Buffs have dealt their damage.</summary>
public sealed partial class RoleBuffDamageNotify : ISerializable
{
    public List<Damage> BuffDamage;
}

/// <summary>A monster has dropped items.</summary>
public sealed partial class MonsterDropNotify : ISerializable
{
    public List<int> Items;
    public int CurPoint;
}

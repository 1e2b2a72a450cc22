namespace LogicSer;

/// <summary>Reports one step of the battle on the role's map.</summary>
public sealed partial class BattleDataNotify : ISerializable
{
    public BattleDataBean? Bean;
}

/// <summary>One step of a battle, played in the order of arrivals, deaths, actions and moves.</summary>
public sealed partial class BattleDataBean : ISerializable
{
    /// <summary>The roles that enter the map.</summary>
    public List<SpawnRole> RoleList;

    public List<BattleSkillDmg> ListOfDmg;

    /// <summary>The cells moved to, by role uid.</summary>
    public Dictionary<long, Vector2> RoleMoving;

    public List<BattleRoleDead> DeadRoles;
    public long BossBelongRoleUid;

    /// <summary>Overwritten by the client with its own count of steps.</summary>
    public long BattleUid;
}

/// <summary>One use of a skill, or one tick of the buffs on a role.</summary>
public sealed partial class BattleSkillDmg : ISerializable
{
    public long Attacker;

    /// <summary>The attacker's HP afterwards.</summary>
    public long CurHp;

    public long MaxHp;

    /// <summary>What happens to each target, the main one first.</summary>
    public List<BattleDamage> TargetDmg;

    /// <summary>Each heal of the attacker.</summary>
    public List<int> SelfCure;

    public List<int> SelfDamage;
    public int CostMp;

    /// <summary>The attacker's MP afterwards.</summary>
    public int AttackerMp;

    /// <summary>The skill's id.</summary>
    public int UseSkill;

    /// <summary>When present, makes this a tick of the buffs on <see cref="Attacker"/> instead of a skill.</summary>
    public BattleDamage? BuffDmg;
}

/// <summary>What an action does to one target.</summary>
public sealed partial class BattleDamage : ISerializable
{
    public long Uid;

    /// <summary>0 for a miss.</summary>
    public int Dmg;

    public bool Critical;
    public List<Buff> EffectBuff;
    public int Cure;

    /// <summary>The target's HP afterwards.</summary>
    public long HpCur;

    public List<BattleRoleDead> DeadRole;

    /// <summary>The target's shield afterwards.</summary>
    public int ShieldValue;
}

/// <summary>A buff that a hit applies, or that ticks.</summary>
public sealed partial class Buff : ISerializable
{
    public int Id;

    /// <summary>The damage of a tick.</summary>
    public int DmgPer;

    /// <summary>How long its effect shows, in milliseconds.</summary>
    public int Time;
}

/// <summary>A role's death or departure, with what it leaves.</summary>
public sealed partial class BattleRoleDead : ISerializable
{
    public long RoleUid;

    /// <summary>The drops, as an item change for the role <see cref="Belong"/>.</summary>
    public List<Item> ItemList;

    /// <summary>Whether the role only left the map.</summary>
    public bool LeaveMap;

    /// <summary>The uid of the role that gets the drops.</summary>
    public long Belong;

    /// <summary>The experience that the player gains, provided <see cref="ShareGroupId"/> is 0.</summary>
    public int ExpShare;

    public int ShareGroupId;
}

/// <summary>Roles have regained HP and MP.</summary>
public sealed partial class RecoverNotify : ISerializable
{
    public List<BattleRoleRecover> MsgList;
}

/// <summary>The HP and MP that one role has regained, and what it has now.</summary>
public sealed partial class BattleRoleRecover : ISerializable
{
    public long Uid;
    public int Hp;
    public long CurHp;
    public int Mp;
    public int CurMp;
}

/// <summary>One step of a replay, with the recoveries that follow it. No message carries it.</summary>
public sealed partial class BattleDataCollection : ISerializable
{
    public BattleDataBean? Data;
    public List<BattleRoleRecover> Recover;
}

/*
 * Gives MemoryPack and MessagePack one object tree to write: a report holds one step, a step its
 * attacks and cells, an attack its hits, and a hit its buffs. MessagePack writes each object as an
 * array indexed by the Key numbers, while MemoryPack goes by declaration order, so moving a field
 * changes one format and renumbering a key the other. The classes are partial because MemoryPack's
 * source generator adds its formatters to them.
 */
using MemoryPack;
using MessagePack;

namespace Kestmoor.Benchmarks;

/// <summary>The battle report's records, field for field, as the reference serializers want them declared.</summary>
/// <remarks>The lists of arrivals and deaths stay empty in the benchmark, so their elements' classes are left out.</remarks>
[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceReport
{
    [Key(0)] public ReferenceStep? Bean;
}

[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceStep
{
    /// <summary>
    /// Null and an empty list are written differently in both formats, so the choice between them
    /// changes the bytes.
    /// </summary>
    [Key(0)] public List<int>? RoleList;
    [Key(1)] public List<ReferenceAttack>? ListOfDmg;
    [Key(2)] public Dictionary<long, ReferenceCell>? RoleMoving;
    [Key(3)] public List<int>? DeadRoles;
    [Key(4)] public long BossBelongRoleUid;
    [Key(5)] public long BattleUid;
}

[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceAttack
{
    [Key(0)] public long Attacker;
    [Key(1)] public long CurHp;
    [Key(2)] public long MaxHp;
    [Key(3)] public List<ReferenceHit>? TargetDmg;
    [Key(4)] public List<int>? SelfCure;
    [Key(5)] public List<int>? SelfDamage;
    [Key(6)] public int CostMp;
    [Key(7)] public int AttackerMp;
    [Key(8)] public int UseSkill;
    [Key(9)] public ReferenceHit? BuffDmg;
}

[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceHit
{
    [Key(0)] public long Uid;
    [Key(1)] public int Dmg;
    [Key(2)] public bool Critical;
    [Key(3)] public List<ReferenceBuff>? EffectBuff;
    [Key(4)] public int Cure;
    [Key(5)] public long HpCur;
    [Key(6)] public List<int>? DeadRole;
    [Key(7)] public int ShieldValue;
}

[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceBuff
{
    [Key(0)] public int Id;
    [Key(1)] public int DmgPer;
    [Key(2)] public int Time;
}

[MemoryPackable, MessagePackObject]
public sealed partial class ReferenceCell
{
    [Key(0)] public int X;
    [Key(1)] public int Y;
}

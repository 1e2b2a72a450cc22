namespace WorldBattle;

/// <summary>The world-battle connection's ids. Member X carries <c>ReqX</c> and <c>ResX</c>, or the push named X.</summary>
public enum MsgId
{
    All = 0,
    RegisterBattleServer = 600,
    MoveToPosition = 601,
    SkillToTarget = 602,
    RoleMoveNotify = 1600,
    RoleDisableNotify = 1601,
    RoleSkillToTargetNotify = 1602,
    RoleSpawnNotify = 1603,
    MonsterDropNotify = 1604,
    RoleBuffDamageNotify = 1605,
}

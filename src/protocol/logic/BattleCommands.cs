namespace LogicSer;

/// <summary>Takes one step: each of <see cref="X"/> and <see cref="Y"/> is -1, 0 or 1.</summary>
public sealed partial class ReqBattleMoving : ISerializable
{
    public int X;
    public int Y;
}

/// <summary>The cell that the role is now on.</summary>
public sealed partial class ResBattleMoving : ISerializable
{
    public Vector2? CurPosition;
}

/// <summary>The role could not take its step.</summary>
public sealed partial class BattleMovingErrorNotify : ISerializable;

/// <summary>Uses a skill by hand.</summary>
public sealed partial class ReqBattleUseSkill : ISerializable
{
    public int Skill;
}

/// <summary>Whether the skill was used, which starts its cooldown.</summary>
public sealed partial class ResBattleUseSkill : ISerializable
{
    public bool HaveUse;
}

/// <summary>Drinks a potion from the bag.</summary>
public sealed partial class ReqBattleQuickDrug : ISerializable
{
    public long ItemUid;
}

/// <summary>Confirms that the potion is drunk.</summary>
public sealed partial class ResBattleQuickDrug : ISerializable;

/// <summary>Sets both switches of automatic battle.</summary>
public sealed partial class ReqAutoBattleSwitch : ISerializable
{
    public bool Open;

    /// <summary>Whether to fight from a fixed spot.</summary>
    public bool PointerBattleOn;
}

/// <summary>Confirms the switches.</summary>
public sealed partial class ResAutoBattleSwitch : ISerializable;

/// <summary>Chooses the role to attack.</summary>
public sealed partial class ReqSelectTarget : ISerializable
{
    public long TargetUid;
}

/// <summary>Confirms the target.</summary>
public sealed partial class ResSelectTarget : ISerializable;

namespace LogicSer;

/// <summary>A set of skill slots; the player switches between the first three.</summary>
public enum SkillOnPosIndex
{
    One = 0,
    Two = 1,
    Three = 2,
    Four = 3,
    Five = 4,
    Six = 5,
}

/// <summary>A skill that the role has learned.</summary>
public sealed partial class SkillInfo : ISerializable
{
    public int SkillId;
    public int Level;
}

/// <summary>The active or the passive slots of one set.</summary>
public sealed partial class PosSkill : ISerializable
{
    /// <summary>Skill ids by slot number.</summary>
    public Dictionary<int, int> OnPosSkill;

    public SkillOnPosIndex PosIndexNumber;
}

/// <summary>Asks for the role's skills.</summary>
public sealed partial class ReqSkillList : ISerializable;

/// <summary>The skills learned, and the slots of every set.</summary>
public sealed partial class ResSkillList : ISerializable
{
    public List<SkillInfo> Info;
    public List<PosSkill> ActivePosSkill;
    public List<PosSkill> PassivePosSkill;
}

/// <summary>Puts a skill on a slot, or empties the slot.</summary>
public sealed partial class ReqSetSkillOnPos : ISerializable
{
    public int SkillId;

    /// <summary>The slot's number.</summary>
    public int Index;

    public SkillOnPosIndex Tp;

    /// <summary>True for an active slot, false for a passive one.</summary>
    public bool ActiveSkill;

    /// <summary>True to empty the slot.</summary>
    public bool IsOff;
}

/// <summary>Confirms the change of the slot.</summary>
public sealed partial class ResSetSkillOnPos : ISerializable;

/// <summary>Switches to another set of slots.</summary>
public sealed partial class ReqSwitchSkillPosIndex : ISerializable
{
    public SkillOnPosIndex TpIndex;
}

/// <summary>Confirms the switch of sets.</summary>
public sealed partial class ResSwitchSkillPosIndex : ISerializable;

/// <summary>Raises a skill by one level.</summary>
public sealed partial class ReqLevelUpSkill : ISerializable
{
    public int SkillId;
}

/// <summary>Confirms the skill's new level.</summary>
public sealed partial class ResLevelUpSkill : ISerializable
{
    public int NewId;
}

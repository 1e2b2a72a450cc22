namespace LogicSer;

/// <summary>Where attribute points come from.</summary>
public enum PointType
{
    LevelPoint = 0,
    AchievementPoint = 1,
}

/// <summary>The four power attributes. Power-attribute id k names the k-th field, counting from 1.</summary>
public sealed partial class RolePowerAttribute : ISerializable
{
    public int Strength;
    public int Agile;
    public int Health;
    public int Knowledge;
}

/// <summary>Spends points on a power attribute.</summary>
public sealed partial class ReqAddAttributePoint : ISerializable
{
    /// <summary>The power attribute's id: 1 strength, 2 agility, 3 health, 4 knowledge.</summary>
    public int AttributeType;

    public PointType Tp;
    public int PlusPoint;
}

/// <summary>How many points of that kind the attribute now holds.</summary>
public sealed partial class ResAddAttributePoint : ISerializable
{
    public int CurPoint;
}

/// <summary>The role's total stats have changed.</summary>
public sealed partial class AttributeNotify : ISerializable
{
    public Attribute? Sum;
    public RolePowerAttribute? ExtraAttribute;
}

/// <summary>Asks for a rebirth or a job transfer.</summary>
public sealed partial class ReqRebirth : ISerializable
{
    /// <summary>True for a job transfer, false for a rebirth.</summary>
    public bool Zhuanzhi;
}

/// <summary>Confirms the rebirth or the job transfer.</summary>
public sealed partial class ResRebirth : ISerializable;

/// <summary>Asks to pass a rebirth.</summary>
public sealed partial class ReqPassReborn : ISerializable;

/// <summary>Confirms that the rebirth is passed.</summary>
public sealed partial class ResPassReborn : ISerializable;

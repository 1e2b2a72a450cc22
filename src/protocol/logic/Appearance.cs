namespace LogicSer;

/// <summary>A look that the role owns.</summary>
public sealed partial class FashionInfo : ISerializable
{
    public int Id;

    /// <summary>Whether it is worn.</summary>
    public bool Use;

    public long EndTime;
}

/// <summary>Wears a look in place of any other, or takes it off if it is worn.</summary>
public sealed partial class ReqFashionChange : ISerializable
{
    public int Fid;
}

/// <summary>Confirms the change of look.</summary>
public sealed partial class ResFashionChange : ISerializable;

/// <summary>Feeds materials to the wings.</summary>
public sealed partial class ReqWingLevelUp : ISerializable
{
    /// <summary>Counts to consume, by item uid.</summary>
    public Dictionary<long, int> MaterialUse;
}

/// <summary>The wings' level and experience after the feeding.</summary>
public sealed partial class ResWingLevelUp : ISerializable
{
    public int Level;
    public int Exp;
}

/// <summary>Strengthens the wings.</summary>
public sealed partial class ReqWingStrength : ISerializable;

/// <summary>Confirms that the wings are strengthened.</summary>
public sealed partial class ResWingStrength : ISerializable;

namespace LogicSer;

/// <summary>The points put into one talent.</summary>
public sealed partial class Gift : ISerializable
{
    public int Id;
    public int Point;
}

/// <summary>Puts one point into a talent.</summary>
public sealed partial class ReqSetGiftPoint : ISerializable
{
    public int Id;
}

/// <summary>Confirms that the point is spent.</summary>
public sealed partial class ResSetGiftPoint : ISerializable;

/// <summary>Takes back the points of a group of talents.</summary>
public sealed partial class ReqResetGiftPoint : ISerializable
{
    /// <summary>The talent group.</summary>
    public int Tp;
}

/// <summary>Confirms that the group is reset.</summary>
public sealed partial class ResResetGiftPoint : ISerializable;

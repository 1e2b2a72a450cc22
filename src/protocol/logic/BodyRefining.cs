namespace LogicSer;

/// <summary>A track of body refining.</summary>
public enum LianTiType
{
    Brain = 0,
    Heart = 1,
    Leg = 2,
}

/// <summary>The progress along one track.</summary>
public sealed partial class LianTiLevelInfo : ISerializable
{
    /// <summary>Levels by point, 1 to 10.</summary>
    public Dictionary<int, int> IndexLevelMap;
}

/// <summary>Raises a track's lit point by one level and lights the next.</summary>
public sealed partial class ReqLianTiLevelUp : ISerializable
{
    public LianTiType Tp;
}

/// <summary>Confirms the step along the track.</summary>
public sealed partial class ResLianTiLevelUp : ISerializable;

namespace PlanTable;

/// <summary>An activity level.</summary>
public sealed class VipLv : ConfigBase
{
    /// <summary>The activity points that it takes to rise to this level from the one below.</summary>
    public int upNeed;

    /// <summary>Trade listings a day.</summary>
    public int Jiaoyi;

    /// <summary>The experience bonus, in percent.</summary>
    public int Zengqiang;
}

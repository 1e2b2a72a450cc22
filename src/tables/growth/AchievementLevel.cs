namespace PlanTable;

/// <summary>An achievement level.</summary>
public sealed class AchievementLevel : ConfigBase
{
    /// <summary>The experience that the level before needs to reach this one.</summary>
    public int EXPNeed;

    /// <summary>A figure for the server; the client does not read it.</summary>
    public int Attribute;
}

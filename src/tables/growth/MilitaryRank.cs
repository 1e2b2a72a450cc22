namespace PlanTable;

/// <summary>A military rank.</summary>
public sealed class MilitaryRank : ConfigBase
{
    /// <summary>The rank's name.</summary>
    public string Type;

    /// <summary>The place within a group of five ranks, 0 to 4.</summary>
    public int Stars;

    public string AchieveIcon;
    public int Needexp;

    /// <summary>The bonus, each "attribute id#value".</summary>
    public List<string> Reward1;
}

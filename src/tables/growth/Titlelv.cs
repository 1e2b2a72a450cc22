namespace PlanTable;

/// <summary>A title of nobility.</summary>
public sealed class Titlelv : ConfigBase
{
    /// <summary>The title's name.</summary>
    public string Type;

    public int Needexp;

    /// <summary>The bonus, each "attribute id#value".</summary>
    public List<string> Reward1;

    public string AchieveIcon;
}

namespace PlanTable;

/// <summary>A monster's entry in the server-wide book of first kills.</summary>
public sealed class TujianShow : ConfigBase
{
    /// <summary>The id of the <see cref="Monster"/>, by which the server keeps the record.</summary>
    public int MonName;

    /// <summary>The monster's sprite in the atlas "mon_p/mon".</summary>
    public string Img;

    public int Needlevel;

    /// <summary>The monster's name, with its tier digit.</summary>
    public string ShowName;

    /// <summary>The number against which the server-wide count of kills is shown.</summary>
    public int RewardNeed;

    /// <summary>Each as "item#count".</summary>
    public List<string> RewardItem;
}

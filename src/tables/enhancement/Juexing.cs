namespace PlanTable;

/// <summary>An awakening level of an equipment position: the cost of one attempt at it and the bonus of holding it.</summary>
public sealed class Juexing : ConfigBase
{
    public long NeedGold;

    /// <summary>The cost besides gold, each "item id#count".</summary>
    public List<string> Item;

    /// <summary>The chance that an attempt fails, in hundredths of a percent.</summary>
    public int Gailv;

    /// <summary>The percentage by which all attributes of the position rise.</summary>
    public int Attribute;

    /// <summary>The whole fixed bonus at this level, each "attribute id#value".</summary>
    public List<string> RewardAttribute;
}

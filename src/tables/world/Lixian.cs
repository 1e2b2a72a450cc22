namespace PlanTable;

/// <summary>A reward for time offline.</summary>
public sealed class Lixian : ConfigBase
{
    /// <summary>Experience scrolls, as "item#count".</summary>
    public string Item;
}

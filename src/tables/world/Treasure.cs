namespace PlanTable;

/// <summary>A piece of equipment that a chest can yield.</summary>
public sealed class Treasure : ConfigBase
{
    /// <summary>
    /// The group that a chest's use effect names: 1 to 21 for excellent equipment, 101 to 121 for set equipment.
    /// </summary>
    public int Group;

    /// <summary>As "item#count".</summary>
    public string Item;
}

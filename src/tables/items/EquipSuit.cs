namespace PlanTable;

/// <summary>The bonuses of the equipment set that <see cref="Item.Suit"/> names.</summary>
public sealed class EquipSuit : ConfigBase
{
    /// <summary>Always the row's id.</summary>
    public int Group;

    /// <summary>The bonus of three pieces, as "attribute#value" entries.</summary>
    public List<string> Reward0;

    /// <summary>The bonus of six pieces.</summary>
    public List<string> Reward1;

    /// <summary>The bonus of nine pieces.</summary>
    public List<string> Reward2;
}

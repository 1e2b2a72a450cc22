namespace PlanTable;

/// <summary>A prize of the prayer draw.</summary>
public sealed class Lottery : ConfigBase
{
    /// <summary>The prize pool: 4, 5 or 6.</summary>
    public int Group;

    /// <summary>An amount that grows with the worth of the prize. Only the server gives it a meaning.</summary>
    public int Consumption;

    /// <summary>Marks the pets, the medals and the chests of pool 5.</summary>
    public bool only;

    /// <summary>Always 0. Only the server gives it a meaning.</summary>
    public int Shield;

    /// <summary>As "item#count".</summary>
    public string Item;
}

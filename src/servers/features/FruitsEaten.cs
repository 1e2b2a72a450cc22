namespace Kestmoor.Servers;

/// <summary>How many of each fruit a role has eaten, by item id.</summary>
public sealed class FruitsEaten
{
    /// <summary>What the fruits' own texts promise as the most of each kind.</summary>
    public const int Cap = 500;

    public Dictionary<int, int> Counts = [];
}

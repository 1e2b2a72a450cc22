namespace Kestmoor.Game;

/// <summary>What an item restores when it is drunk.</summary>
public readonly record struct Potion(int Hp, int Mp)
{
    /// <summary>Returns null for an item that is unknown or no potion.</summary>
    public static Potion? Of(int itemId) => Parse(extendOfConfig.GetConfigById<PlanTable.Item>(itemId)?.Shape);

    /// <summary>Reads an item's use, which for a potion is "2#hp#mp". An amount that is missing or no number is 0.</summary>
    public static Potion? Parse(string? shape) =>
        UseEffect.Parse(shape) is { Kind: UseEffect.Potion } use ? new Potion(use[1], use[2]) : null;
}

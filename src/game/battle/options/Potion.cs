using System.Globalization;

namespace Kestmoor.Game;

/// <summary>What an item restores when it is drunk.</summary>
public readonly record struct Potion(int Hp, int Mp)
{
    /// <summary>Returns null for an item that is unknown or no potion.</summary>
    public static Potion? Of(int itemId) => Parse(extendOfConfig.GetConfigById<PlanTable.Item>(itemId)?.Shape);

    /// <summary>Reads an item's use, which for a potion is "2#hp#mp". An amount that is missing or no number is 0.</summary>
    public static Potion? Parse(string? shape) => shape?.Split('#') is ["2", .. var amounts]
        ? new Potion(Amount(amounts.ElementAtOrDefault(0)), Amount(amounts.ElementAtOrDefault(1)))
        : null;

    private static int Amount(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
}

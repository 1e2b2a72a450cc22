using LogicSer;

namespace PlanTable;

/// <summary>Where gems are set: the positions that take them, the slots of each, and one gem of a group to a position.</summary>
public static class GemSockets
{
    /// <summary>The slots of a position.</summary>
    public const int SlotsAPosition = 8;

    /// <summary>The positions that take gems, in the order that the gem page lists them.</summary>
    public static readonly IReadOnlyList<EquipIndex> Positions =
    [
        EquipIndex.Het, EquipIndex.Cloth, EquipIndex.LegArm, EquipIndex.Shoes, EquipIndex.Hand, EquipIndex.WeaponMainHand,
        EquipIndex.WeaponSecondHand, EquipIndex.Wing,
    ];

    /// <summary>A gem's group, its row's <see cref="Item.Suit"/>; 0 for a gem without a row.</summary>
    public static int GroupOf(int gemId) => extendOfConfig.GetConfigById<Item>(gemId)?.Suit ?? 0;

    /// <summary>Whether a gem may join those set in a position: none of them is of its group.</summary>
    public static bool Fits(IEnumerable<LogicSer.Item> set, int gemId) =>
        set.All(other => GroupOf(other.ItemId) != GroupOf(gemId));
}

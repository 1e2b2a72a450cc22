using LogicSer;

namespace PlanTable;

/// <summary>Where equipment is worn: the positions of each kind, and those that a weapon's hand allows.</summary>
public static class WearPositions
{
    /// <summary>A weapon's hand, by its row's <see cref="Item.Second"/>.</summary>
    public const int TwoHanded = 1, EitherHand = 2, MainHand = 3, OffHand = 4;

    /// <summary>
    /// Returns the positions where an item of this kind is worn, the preferred one first; a new list each call, empty for a
    /// kind that is not worn (books and wings among them).
    /// </summary>
    public static List<EquipIndex> OfKind(EquipType kind) => kind switch
    {
        EquipType.ItemTypeWeapon => [EquipIndex.WeaponMainHand, EquipIndex.WeaponSecondHand],
        EquipType.ItemTypeCloth => [EquipIndex.Cloth],
        EquipType.ItemTypeHet => [EquipIndex.Het],
        EquipType.ItemTypeNeckLace => [EquipIndex.NeckLace],
        EquipType.ItemTypeRing => [EquipIndex.RingLeft, EquipIndex.RingRight],
        EquipType.ItemTypeHandAmr => [EquipIndex.Hand],
        EquipType.ItemTypeFootAmr => [EquipIndex.LegArm],
        EquipType.ItemTypeShoes => [EquipIndex.Shoes],
        EquipType.ItemTypeBaoShi => [EquipIndex.Jewel],
        EquipType.ItemTypeBlessPet => [EquipIndex.Pet],
        EquipType.ItemTypeBlessMedal => [EquipIndex.Medal],
        _ => [],
    };

    /// <summary>
    /// Returns the positions where a piece of this kind and row may be put on: a weapon only in the hands its row allows (none
    /// without a row or with a hand of another number), anything else where its kind is worn.
    /// </summary>
    public static List<EquipIndex> OfPiece(EquipType kind, Item? row) => kind == EquipType.ItemTypeWeapon
        ? row?.Second switch
        {
            TwoHanded or MainHand => [EquipIndex.WeaponMainHand],
            EitherHand => [EquipIndex.WeaponMainHand, EquipIndex.WeaponSecondHand],
            OffHand => [EquipIndex.WeaponSecondHand],
            _ => [],
        }
        : OfKind(kind);

    /// <summary>Whether the piece is a weapon that takes both hands, so that nothing may be worn in the other.</summary>
    public static bool IsTwoHanded(EquipType kind, Item? row) => kind == EquipType.ItemTypeWeapon && row?.Second == TwoHanded;
}

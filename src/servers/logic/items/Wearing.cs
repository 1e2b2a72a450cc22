namespace Kestmoor.Servers;

/// <summary>Where each kind of equipment is worn.</summary>
public static class Wearing
{
    /// <summary>The weapon's hand, by its row's <c>Second</c>.</summary>
    private const int TwoHanded = 1, EitherHand = 2, MainHand = 3, OffHand = 4;

    /// <summary>Returns the positions at which the piece may be worn.</summary>
    public static List<EquipIndex> PlacesOf(LogicSer.Item piece) => piece.ItemType switch
    {
        EquipType.ItemTypeWeapon => piece.Row().Second switch
        {
            TwoHanded or MainHand => [EquipIndex.WeaponMainHand],
            EitherHand => [EquipIndex.WeaponMainHand, EquipIndex.WeaponSecondHand],
            OffHand => [EquipIndex.WeaponSecondHand],
            _ => [],
        },
        EquipType.ItemTypeCloth => [EquipIndex.Cloth],
        EquipType.ItemTypeHet => [EquipIndex.Het],
        EquipType.ItemTypeNeckLace => [EquipIndex.NeckLace],
        EquipType.ItemTypeRing => [EquipIndex.RingLeft, EquipIndex.RingRight],
        EquipType.ItemTypeHandAmr => [EquipIndex.Hand],
        EquipType.ItemTypeFootAmr => [EquipIndex.LegArm],
        EquipType.ItemTypeShoes => [EquipIndex.Shoes],
        EquipType.ItemTypeBlessPet => [EquipIndex.Pet],
        EquipType.ItemTypeBlessMedal => [EquipIndex.Medal],
        _ => [],
    };

    /// <summary>Whether a two-handed weapon leaves no room for the other hand.</summary>
    public static bool IsTwoHanded(LogicSer.Item? piece) =>
        piece is { ItemType: EquipType.ItemTypeWeapon } && piece.Row().Second == TwoHanded;
}

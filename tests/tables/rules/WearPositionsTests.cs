/*
 * Checks where a piece can be worn. OfKind lists the positions of an equipment kind, OfPiece
 * narrows them for weapons by the hands the item's row allows, and IsTwoHanded tells whether a
 * weapon fills both. The last test covers ItemKinds, which separates equipment from gems and
 * stones.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class WearPositionsTests
{
    /// <summary>
    /// The positions are compared as one text, so their order matters too. A kind that is worn
    /// nowhere gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(EquipType.ItemTypeWeapon, "WeaponMainHand WeaponSecondHand")]
    [InlineData(EquipType.ItemTypeRing, "RingLeft RingRight")]
    [InlineData(EquipType.ItemTypeFootAmr, "LegArm")]
    [InlineData(EquipType.ItemTypeBaoShi, "Jewel")]
    [InlineData(EquipType.ItemTypeBlessMedal, "Medal")]
    [InlineData(EquipType.ItemTypeUseless1, "")]
    [InlineData(EquipType.ItemTypeBook, "")]
    public void A_kind_is_worn_at_its_positions_the_preferred_first(EquipType kind, string positions) =>
        Assert.Equal(positions, string.Join(' ', WearPositions.OfKind(kind)));

    // The oak club takes both hands, the bronze broadsword either, the reed staff the main hand, the oak shield the other one;
    // item 388 is a weapon of no hand.
    [Theory]
    [InlineData(92, "WeaponMainHand", true)]
    [InlineData(81, "WeaponMainHand WeaponSecondHand", false)]
    [InlineData(192, "WeaponMainHand", false)]
    [InlineData(104, "WeaponSecondHand", false)]
    [InlineData(388, "", false)]
    public void A_weapon_goes_only_into_the_hands_its_row_allows(int itemId, string positions, bool twoHanded)
    {
        var row = extendOfConfig.GetConfigById<PlanTable.Item>(itemId);
        Assert.Equal(positions, string.Join(' ', WearPositions.OfPiece(EquipType.ItemTypeWeapon, row)));
        // Two positions do not make a weapon two-handed: row 81 offers both hands as a choice,
        // while row 92 offers the main hand alone and occupies both.
        Assert.Equal(twoHanded, WearPositions.IsTwoHanded(EquipType.ItemTypeWeapon, row));
    }

    [Fact]
    public void Other_pieces_go_where_their_kind_is_worn_and_nothing_is_two_handed_but_a_weapon()
    {
        var club = extendOfConfig.GetConfigById<PlanTable.Item>(92);
        // A ring needs no row, because its kind alone decides; a weapon without a row has no
        // position at all.
        Assert.Equal([EquipIndex.RingLeft, EquipIndex.RingRight], WearPositions.OfPiece(EquipType.ItemTypeRing, null));
        // The club's row is two-handed, so the false here comes from the kind.
        Assert.False(WearPositions.IsTwoHanded(EquipType.ItemTypeCloth, club));
        Assert.Empty(WearPositions.OfPiece(EquipType.ItemTypeWeapon, null));
    }

    /// <summary>
    /// Being equipment does not mean having a position: ItemTypeUseless1 counts as equipment though
    /// it is worn nowhere. Books are neither equipment nor gem or stone.
    /// </summary>
    [Theory]
    [InlineData(EquipType.ItemTypeBook, false, false)]
    [InlineData(EquipType.ItemTypeWeapon, true, false)]
    [InlineData(EquipType.ItemTypeUseless1, true, false)]
    [InlineData(EquipType.ItemTypeBlessPet, true, false)]
    [InlineData(EquipType.ItemTypeBaoShi, false, true)]
    [InlineData(EquipType.ItemTypeItemNotDuramax, false, true)]
    public void Equipment_is_every_kind_above_books_but_gems_and_stones(EquipType kind, bool equipment, bool gemOrStone)
    {
        Assert.Equal(equipment, ItemKinds.IsEquipment(kind));
        Assert.Equal(gemOrStone, ItemKinds.IsGemOrStone(kind));
    }
}

namespace Kestmoor.Servers;

/// <summary>Where each kind of equipment is worn.</summary>
public static class Wearing
{
    /// <summary>Returns the positions at which the piece may be worn.</summary>
    public static List<EquipIndex> PlacesOf(LogicSer.Item piece) =>
        WearPositions.OfPiece(piece.ItemType, Rows.Find<PlanTable.Item>(piece.ItemId));

    /// <summary>Whether a two-handed weapon leaves no room for the other hand.</summary>
    public static bool IsTwoHanded(LogicSer.Item? piece) =>
        piece is not null && WearPositions.IsTwoHanded(piece.ItemType, Rows.Find<PlanTable.Item>(piece.ItemId));
}

namespace PlanTable;

/// <summary>The order of the bag and of the lists that offer its pieces: highest point first.</summary>
public static class ItemOrder
{
    /// <summary>
    /// An item's point: its id, with its quality, strengthening and plus level weighing more, and locked items above all
    /// others. A point past the 32-bit range wraps, as the client has always sorted it.
    /// </summary>
    public static int Point(LogicSer.Item item) => unchecked(
        item.ItemId + item.StarRank * 1000 + item.StrengthRank * 100 + item.PlusLevel * 10 + (item.Locked ? 1_000_000_000 : 0));
}

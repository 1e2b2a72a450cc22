namespace Kestmoor.Game;

// Questions about the bag. Before the first login it is empty.
public static partial class ServerData
{
    // Before the first login there is no bag, and every question about it is answered as for an empty one.
    private static List<LogicSer.Item> Bag => GetRoleData()?.Package.Items ?? [];

    /// <summary>Replaces the entries of one page; the new ones come first in the bag.</summary>
    public static void FlashItemPackage(int packSlot, IEnumerable<LogicSer.Item> items) => ReplacePage(Bag, packSlot, items);

    /// <summary>Visits the entries until <paramref name="visit"/> returns false. It must not add or remove any.</summary>
    public static void AllPackageItem(Func<LogicSer.Item, bool> visit) => Visit(Bag, (_, item) => visit(item));

    /// <inheritdoc cref="AllPackageItem(Func{LogicSer.Item, bool})"/>
    public static void AllPackageItem(Func<int, LogicSer.Item, bool> visit) => Visit(Bag, visit);

    /// <summary>Visits every entry. <paramref name="visit"/> must not add or remove any.</summary>
    public static void AllPackageItem(Action<LogicSer.Item> visit) => Visit(Bag, (_, item) => Visited(visit, item));

    public static List<LogicSer.Item> GetItemListByItemType(EquipType tp) => Bag.FindAll(item => item.ItemType == tp);

    public static List<LogicSer.Item> GetItemByItemId(int itemId) => Bag.FindAll(item => item.ItemId == itemId);

    public static LogicSer.Item? GetStuffByItemId(int itemId) => Bag.Find(item => item.ItemId == itemId);

    public static LogicSer.Item? GetItemByName(string name) =>
        Bag.Find(item => extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId)?.Name == name);

    /// <summary>Returns the entry of this unique id, whatever its kind, or null.</summary>
    public static LogicSer.Item? GetEquipByItemUid(long uid) => Bag.Find(item => item.ItemUUID == uid);

    /// <summary>Returns a currency's counter, the number of all pieces of equipment, or the size of the first stack.</summary>
    public static long GetItemCountByItemId(int itemId) => CounterOf(itemId)
        ?? (Extend.IsEquip(Extend.GetItemType(itemId)) ? TotalOf(itemId) : GetStuffByItemId(itemId)?.Count ?? 0);

    /// <summary>Tells whether the currency's counter, or all the item's stacks together, reach the count.</summary>
    public static bool CheckItemEnough(int itemId, long count) => (CounterOf(itemId) ?? TotalOf(itemId)) >= count;

    /// <summary>Tells whether the player can pay each of these costs, taken by itself.</summary>
    public static bool CheckItemEnough(params IEnumerable<LogicSer.Item?> list) =>
        list.All(item => item is null || CheckItemEnough(item.ItemId, item.Count));

    /// <summary>Tells whether the entry of this unique id holds the count.</summary>
    // With an item id and a 32-bit count both overloads would fit; this one is for unique ids only.
    [System.Runtime.CompilerServices.OverloadResolutionPriority(-1)]
    public static bool CheckItemEnough(long uid, int count) => GetEquipByItemUid(uid)?.Count >= count;

    private static long TotalOf(int itemId) => Bag.Sum(item => item.ItemId == itemId ? item.Count : 0);

    private static void ReplacePage(List<LogicSer.Item> all, int packSlot, IEnumerable<LogicSer.Item> items)
    {
        var page = items.ToList();
        all.RemoveAll(item => item.PackSlot == packSlot);
        all.InsertRange(0, page);
    }

    /// <summary>Walks by position over the entries there were at the start: those added meanwhile are left out.</summary>
    private static void Visit(List<LogicSer.Item> items, Func<int, LogicSer.Item, bool> visit)
    {
        var count = items.Count;
        // A visitor that removes an entry against the rule ends the walk early rather than reaching past the end.
        for (var i = 0; i < count && i < items.Count; i++)
        {
            if (!visit(i, items[i]))
                return;
        }
    }

    private static bool Visited(Action<LogicSer.Item> visit, LogicSer.Item item)
    {
        visit(item);
        return true;
    }
}

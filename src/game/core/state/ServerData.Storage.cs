namespace Kestmoor.Game;

// The storage, and the temporary storage where the server parks what the bag has no room for.
public static partial class ServerData
{
    public static readonly List<LogicSer.Item> storage = [];

    /// <summary>
    /// Replaces the whole storage. The reply after a reconnection holds all of it again, which appending would list twice.
    /// </summary>
    public static void SetStorageData(IEnumerable<LogicSer.Item> list)
    {
        var items = list.ToList();
        storage.Clear();
        storage.AddRange(items);
    }

    public static List<LogicSer.Item> GetStorage() => storage;

    /// <summary>Adds to the item's stack, or as a new entry when it is equipment or has no stack yet.</summary>
    public static void InsertToStorage(LogicSer.Item thing)
    {
        if (!thing.IsEquip() && storage.Find(item => item.ItemId == thing.ItemId) is { } stack)
            stack.Count += thing.Count;
        else
            storage.Add(thing);
    }

    public static void DelFormStorage(LogicSer.Item p)
    {
        if (storage.Find(item => item.ItemUUID == p.ItemUUID) is { } entry)
            storage.Remove(entry);
    }

    /// <summary>Replaces the entries of one page; the new ones come first in the storage.</summary>
    public static void FlashStorageItem(int packSlot, IEnumerable<LogicSer.Item> items) => ReplacePage(storage, packSlot, items);

    /// <inheritdoc cref="FlashStorageItem"/>
    public static void FlashItemStorage(int packSlot, IEnumerable<LogicSer.Item> items) => FlashStorageItem(packSlot, items);

    /// <inheritdoc cref="AllPackageItem(Func{LogicSer.Item, bool})"/>
    public static void AllStorageItem(Func<LogicSer.Item, bool> visit) => Visit(storage, (_, item) => visit(item));

    /// <inheritdoc cref="AllPackageItem(Action{LogicSer.Item})"/>
    public static void AllStorageItem(Action<LogicSer.Item> visit) => Visit(storage, (_, item) => Visited(visit, item));

    public static void InsertToTmpStorage(IEnumerable<LogicSer.Item> list)
    {
        foreach (var item in list)
            InsertToTmpStorage(item);
    }

    /// <summary>Parks the item, or adds its count to the parked entry of the same unique id.</summary>
    public static void InsertToTmpStorage(LogicSer.Item item)
    {
        if (roleInfo.Package.TmpStorage.TryAdd(item.ItemUUID, item))
            item.ChangeType = ChangeType.Add;
        else
            roleInfo.Package.TmpStorage[item.ItemUUID].Count += item.Count;
    }

    public static void DelForTmpStorage(long uid, long count)
    {
        if (!roleInfo.Package.TmpStorage.TryGetValue(uid, out var entry))
            return;
        if (count >= entry.Count)
            roleInfo.Package.TmpStorage.Remove(uid);
        else
            entry.Count -= count;
    }
}

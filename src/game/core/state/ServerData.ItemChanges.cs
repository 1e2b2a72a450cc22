namespace Kestmoor.Game;

// Mirrors the servers' changes to the bag. An added entry becomes part of the bag, so the caller must not reuse it.
public static partial class ServerData
{
    /// <summary>Applies a server's changes: the removals, then the additions, then what goes to the temporary storage.</summary>
    public static void ReadItemChange(IEnumerable<LogicSer.Item> list)
    {
        var changes = list.ToLookup(item => item.ChangeType);
        var added = new List<LogicSer.Item>();
        foreach (var item in changes[ChangeType.Add])
        {
            if (extendOfConfig.GetConfigById<PlanTable.Item>(item.ItemId) is not { } row)
                continue;
            if (row.DropSound != "")
                PlaySound(row.DropSound);
            added.Add(item);
        }

        TakeItemFromPackage(changes[ChangeType.Del]);
        AddItemToPackage(added);
        InsertToTmpStorage(changes[ChangeType.TmpStorage]);
    }

    /// <summary>Adds to the currencies and the bag. A bag that gets a new entry is sorted into a new list.</summary>
    public static void AddItemToPackage(IEnumerable<LogicSer.Item> list)
    {
        var grew = false;
        foreach (var item in list)
        {
            if (TryAddToNumber(item))
                continue;
            if (item.CanDura() && GetStuffByItemId(item.ItemId) is { } stack)
            {
                stack.Count += item.Count;
                continue;
            }

            Bag.Add(item);
            grew = true;
        }

        if (grew)
            SortPackage();
    }

    /// <summary>Takes from the currencies and the bag.</summary>
    public static void TakeItemFromPackage(IEnumerable<LogicSer.Item> list)
    {
        foreach (var item in list)
        {
            switch (item.ItemId)
            {
                case gameGoldId:
                    PlaySound("goldDrop");
                    goldCnt -= item.Count;
                    break;
                case gameDiamondId:
                    diamondCnt -= item.Count;
                    roleInfo.DiamondUseCnt += item.Count;
                    break;
                case BangDiamond:
                    bangdiamondCount -= item.Count;
                    break;
                default:
                    TakeItemFromPackage(item);
                    break;
            }
        }
    }

    /// <summary>Takes the item's count from the stack of its unique id. An entry that does not stack goes whole.</summary>
    public static void TakeItemFromPackage(LogicSer.Item item)
    {
        if (GetEquipByItemUid(item.ItemUUID) is { } entry)
            Take(entry, item.Count, whole: !entry.CanDura());
    }

    /// <summary>Takes so many from the entry of this unique id. Only equipment goes whole.</summary>
    public static void TakeItemFromPackage(long uid, long count)
    {
        if (count > 0 && GetEquipByItemUid(uid) is { } entry)
            Take(entry, count, whole: entry.IsEquip());
    }

    private static bool TryAddToNumber(LogicSer.Item item)
    {
        switch (item.ItemId)
        {
            case BangDiamond:
                bangdiamondCount += item.Count;
                return true;
            case gameExpId:
                AddExp(item.Count);
                return true;
            case gameDiamondId:
                diamondCnt += item.Count;
                return true;
            case gameGoldId:
                goldCnt += item.Count;
                return true;
            case gameVipPoint:
                AddActivityPoints((int)item.Count);
                return true;
            default:
                return false;
        }
    }

    private static void Take(LogicSer.Item entry, long count, bool whole)
    {
        if (!whole)
            entry.Count -= count;
        if (whole || entry.Count <= 0)
            Bag.Remove(entry);
    }

    private static void SortPackage() => roleInfo.Package.Items = [.. Bag.OrderByDescending(Extend.ItemPoint)];
}

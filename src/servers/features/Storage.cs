/*
 * Moves items between the bag and three kinds of keeping. Pages and temporary storage hold whole
 * item objects, found by their unique id; mass storage holds only a count for each item id. MassOf
 * picks the mass storage for both directions and hands back the live dictionary, so writing to it
 * changes the player's record.
 */
namespace Kestmoor.Servers;

public sealed class StoredItems
{
    public List<LogicSer.Item> Items = [];
}

/// <summary>
/// The pages on which a role keeps what it does not carry, the temporary storage where what found no room waits, and the two
/// mass storages, which keep materials and stones as bare counts.
/// </summary>
public sealed class Storage : Feature
{
    [Handler]
    public ResGetStorageData List(Player player, ReqGetStorageData request) => new() { List = player.State<StoredItems>().Items };

    /// <summary>Stores a whole stack or piece. Stored stacks never merge.</summary>
    [Handler]
    public ResInsertItemToStorage PutIn(Player player, ReqInsertItemToStorage request)
    {
        var item = player.Bag.Get(request.ItemUid);
        Refusal.Unless(!(item.Locked && item.ItemType.IsEquipment()), "锁定的装备不能存入仓库");
        // The piece leaves the bag before the space check, so a full storage relies on the refusal
        // to undo the taking.
        var stored = player.Take(item.ItemUUID, item.Count);
        Refusal.Unless(BagPages.StorageGrid(player).TryAdd(stored), "仓库空间不足");
        return new() { Bean = stored };
    }

    [Handler]
    public ResTakeItemFormStorage TakeOut(Player player, ReqTakeItemFormStorage request)
    {
        var items = player.State<StoredItems>().Items;
        var item = items.Find(item => item.ItemUUID == request.ItemUid) ?? throw new Refusal("仓库里没有这件物品");
        items.Remove(item);
        // The reply is copied before Put receives the item, so nothing that Put does to it shows
        // in the reply.
        var bean = Proto.DeppCopy(item);
        player.Put(item);
        return new() { Bean = bean };
    }

    [Handler]
    public ResTmpStorageTakeOut TakeOutOfTemporary(Player player, ReqTmpStorageTakeOut request)
    {
        var waiting = player.Info.Package.TmpStorage;
        Refusal.Unless(waiting.Remove(request.Uid, out var item), "临时仓库里没有这件物品");
        player.Put(item);
        return new();
    }

    [Handler]
    public ResPutItemIntoHugeStorage PutIntoMass(Player player, ReqPutItemIntoHugeStorage request)
    {
        var (counts, cap) = MassOf(player, request.Tp);
        Refusal.Unless(request.PutInItem.Count > 0, "没有可存入的道具");
        foreach (var entry in request.PutInItem)
        {
            Refusal.Unless(Rows.Get<PlanTable.Item>(entry.ItemId).StorageType == (int)request.Tp, "这个仓库不收这种道具");
            // Read anew for each entry, so repeated ids add up: with a cap of 100 and 90 stored,
            // two entries of 5 fit and a third is refused.
            var stored = counts.GetValueOrDefault(entry.ItemId);
            // The cap applies to each item id, not to the storage as a whole. Comparing with the
            // room left avoids overflowing a sum, and keeps the cast below within int.
            Refusal.Unless(entry.Count > 0 && entry.Count <= cap - stored, "仓库位置不足");
            player.Pay(Goods.Of(entry));
            counts[entry.ItemId] = stored + (int)entry.Count;
        }

        // Counts are read after the loop, so an id sent twice shows its final total both times.
        return new() { Items = [.. request.PutInItem.Select(entry => new SimpleItem { ItemId = entry.ItemId, Count = counts[entry.ItemId] })] };
    }

    [Handler]
    public ResTakeItemFromHugeStorage TakeFromMass(Player player, ReqTakeItemFromHugeStorage request)
    {
        var (counts, _) = MassOf(player, request.Tp);
        var stored = counts.GetValueOrDefault(request.ItemId);
        Refusal.Unless(request.Count > 0 && request.Count <= stored, "没有可以取出的道具");
        // Taking everything leaves an entry of 0, which the reply's lookup needs.
        counts[request.ItemId] = stored - request.Count;
        player.Give(new Goods(request.ItemId, request.Count));
        return new() { CurCount = counts[request.ItemId] };
    }

    /// <summary>
    /// Refuses an unknown kind, so callers can use the result unchecked.
    /// </summary>
    private static (Dictionary<int, int> Counts, int Cap) MassOf(Player player, HugeStorageType kind)
    {
        var package = player.Info.Package;
        return kind switch
        {
            HugeStorageType.Material => (package.MaterialStorage, package.MaterialStorageSize),
            HugeStorageType.HolyStone => (package.StoneStorage, package.StoneStorageSize),
            _ => throw new Refusal("没有这个仓库"),
        };
    }
}

namespace Kestmoor.Servers;

public sealed class CollectedSets
{
    public Dictionary<int, EquipCollection> ById = [];
}

/// <summary>
/// The sets of equipment that a role collects. A set whose every piece is in gives the bonus of the tier that its least
/// strengthened piece has reached.
/// </summary>
public sealed class Collection : Feature
{
    /// <summary>The tier from which a full set counts for the achievements.</summary>
    private const int AchievedTier = 8;

    [Handler]
    public ResEquipCollectionInfo List(Player player, ReqEquipCollectionInfo request) =>
        new() { CollectionInfo = player.State<CollectedSets>().ById, Attribute = Total(player).ToAttribute() };

    [Handler]
    public ResPutEquipOn PutOn(Player player, ReqPutEquipOn request)
    {
        var set = Rows.Get<EquipShow>(request.CnfId);
        Refusal.Unless(player.Level >= set.LevelNeed, "等级不足，无法加入收集");
        var piece = player.Bag.Get(request.ItemUid);
        Refusal.Unless(set.EquipNeeds.Contains(piece.ItemId), "这件装备不属于这个套装");
        Refusal.Unless(!piece.Locked, "锁定的装备不能加入收集");

        var entry = Entry(player, set.Id);
        if (entry.ItemNameList.GetValueOrDefault(piece.ItemId) is { } held)
        {
            Refusal.Unless(CollectionSets.Replaces(piece, held), "已经收集了更好的这件装备");
            player.Put(held);
        }

        entry.ItemNameList[piece.ItemId] = player.Take(piece.ItemUUID);
        Achievements.Reach(player, Achievements.SetGroup, player.State<CollectedSets>().ById
            .Count(pair => TierReached(pair.Key, pair.Value) >= AchievedTier));
        return new() { NewCnf = entry, Attribute = Total(player).ToAttribute() };
    }

    [Handler]
    public ResTakeBackCollectionEquip TakeBack(Player player, ReqTakeBackCollectionEquip request)
    {
        var set = Rows.Get<EquipShow>(request.CnfId);
        Refusal.Unless(player.Level >= set.LevelNeed, "等级不足，无法加入收集");
        var entry = Entry(player, set.Id);
        Refusal.Unless(entry.ItemNameList.TryGetValue(request.ItemId, out var held), "这件装备没有收集");
        player.Put(held);
        entry.ItemNameList.Remove(request.ItemId);
        return new();
    }

    public override void AddStats(Player player, StatSheet stats) => stats.Add(Total(player).ToAttribute());

    private static StatSheet Total(Player player)
    {
        var total = new StatSheet();
        foreach (var (id, entry) in player.State<CollectedSets>().ById)
        {
            if (TierReached(id, entry) is var tier and >= 0)
                total.Add(CollectionSets.Bonus(Rows.Get<EquipShow>(id), tier));
        }

        return total;
    }

    /// <summary>The tier of a full set: that of its least strengthened piece. A set with a piece missing has none, -1.</summary>
    private static int TierReached(int id, EquipCollection entry) =>
        Rows.Find<EquipShow>(id) is { } set ? CollectionSets.TierReached(set, entry) : -1;

    private static EquipCollection Entry(Player player, int id)
    {
        var all = player.State<CollectedSets>().ById;
        if (!all.TryGetValue(id, out var entry))
            all[id] = entry = new() { CnfId = id };
        entry.ItemNameList ??= [];
        return entry;
    }
}

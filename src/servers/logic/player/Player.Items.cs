namespace Kestmoor.Servers;

// Changes to the bag that the client is told of at once.
public sealed partial class Player
{
    /// <inheritdoc cref="Bag.Add(IEnumerable{Goods})"/>
    public void Give(params IEnumerable<Goods> goods) => PushChanges(Bag.Add(goods));

    /// <inheritdoc cref="Bag.Add(LogicSer.Item)"/>
    public void Give(LogicSer.Item item) => PushChanges(Bag.Add(item));

    /// <summary>Gives, and has the client show it in the reward window.</summary>
    public void Reward(params IEnumerable<Goods> goods) => PushChanges(Bag.Add(goods), show: true);

    /// <inheritdoc cref="Bag.Remove(IEnumerable{Goods})"/>
    public void Pay(params IEnumerable<Goods> costs) => PushChanges(Bag.Remove(costs));

    /// <summary>Uses up a piece or some of a stack, or refuses the request. Returns what it was.</summary>
    public LogicSer.Item Spend(long uid, long count = 1)
    {
        var spent = Take(uid, count);
        Raise(new ItemSpent(spent.ItemId, count));
        return spent;
    }

    /// <summary>Takes a piece or some of a stack out of the bag to lie elsewhere, or refuses the request.</summary>
    public LogicSer.Item Take(long uid, long count = 1)
    {
        var item = Bag.Get(uid);
        PushChanges(Bag.Remove(uid, count));
        var taken = item.AsChange(ChangeType.Add, count);
        if (item.Count > 0)
            taken.ItemUUID = World.NextUid();
        return taken;
    }

    /// <summary>Moves something of the role's own back into the bag, or refuses the request if that is full.</summary>
    public void Put(LogicSer.Item item)
    {
        Refusal.Unless(Bag.HasRoomFor(item), "背包空间不足");
        PushChanges(Bag.Put(item));
    }

    /// <summary>Pushes changes that <see cref="Bag"/> has returned. The client applies the removals among them first.</summary>
    public void PushChanges(List<LogicSer.Item> changes, bool show = false)
    {
        var list = show ? ShownAsGained(changes) : changes.InOneList().FindAll(change => change.ChangeType != ItemRules.Shown);
        if (list.Exists(change => show || change.ChangeType != ChangeType.Cover))
            Push(new ItemChangeNotify { List = list, Show = show });
    }

    /// <summary>
    /// Readies changes for a list that the client both applies and shows: the restated stacks of gems and stones, which would
    /// show their new counts, are pushed on their own, and the list keeps what shows each of them gained.
    /// </summary>
    public List<LogicSer.Item> ShownAsGained(List<LogicSer.Item> changes)
    {
        var list = changes.InOneList();
        if (list.FindAll(ItemRules.IsRestatement) is { Count: > 0 } restated)
            Push(new ItemChangeNotify { List = restated });
        list.RemoveAll(ItemRules.IsRestatement);
        return list;
    }
}

namespace Kestmoor.Servers;

/// <summary>
/// What a role carries, currencies included. Its members return the changes that they made, for the messages whose items the
/// client applies itself. Everywhere else use <see cref="Player.Give(IEnumerable{Goods})"/> and its kin, which push them.
/// </summary>
public sealed class Bag(Player owner)
{
    private const int Columns = 8, RowCount = 10;

    /// <summary>One stack of each kind of goods, and the pieces of equipment.</summary>
    public List<LogicSer.Item> Items => Package.Items;

    public Grid Grid => new(Columns, RowCount, Package.PackSize, Items);

    private RolePackage Package => owner.Info.Package;

    public long Count(int itemId) => itemId switch
    {
        Goods.GoldId => Package.GoldCount,
        Goods.DiamondsId => Package.DiamondCount,
        Goods.BoundDiamondsId => Package.BindDiamondCount,
        _ => Items.Where(item => item.ItemId == itemId).Sum(item => item.Count),
    };

    /// <summary>Returns the item, and refuses the request if it is not in this bag.</summary>
    public LogicSer.Item Get(long uid) => Items.Find(item => item.ItemUUID == uid) ?? throw new Refusal("背包里没有这件物品");

    public bool HasRoomFor(LogicSer.Item item) => StackOf(item, Items) is not null || Grid.FindRoom(item) is not null;

    /// <summary>Adds what the role has gained. What finds no room goes to the temporary storage.</summary>
    public List<LogicSer.Item> Add(params IEnumerable<Goods> goods) => goods.SelectMany(Make).SelectMany(Add).InOneList();

    /// <inheritdoc cref="Add(IEnumerable{Goods})"/>
    public List<LogicSer.Item> Add(LogicSer.Item item)
    {
        owner.Raise(new ItemGained(item.ItemId, item.Count));
        return Put(item);
    }

    /// <summary>Like <see cref="Add(LogicSer.Item)"/>, for what was the role's already and so is no gain.</summary>
    public List<LogicSer.Item> Put(LogicSer.Item item)
    {
        Refusal.Unless(item.Count > 0, "数量无效");
        item.ChangeType = ChangeType.Add;
        if (Credit(item.ItemId, item.Count))
            return [item];

        var stack = StackOf(item, Items);
        if (stack is not null)
            stack.Count += item.Count;
        else if (!Grid.TryAdd(item))
            return [Overflow(item)];

        stack ??= item;
        if (!item.ItemType.IsGemOrStone())
            return [stack.AsChange(ChangeType.Add, item.Count)];

        // The client never merges these, so it is sent the stack anew; what it gained goes beside that to be shown.
        return [.. Restate(stack, countBefore: stack.Count - item.Count), stack.AsChange(ItemRules.Shown, item.Count)];
    }

    /// <summary>Takes a cost, or refuses the request and names what is lacking. Locked equipment is never taken.</summary>
    public List<LogicSer.Item> Remove(params IEnumerable<Goods> costs)
    {
        var changes = new List<LogicSer.Item>();
        foreach (var cost in costs.GroupBy(cost => cost.ItemId, cost => cost.Count))
        {
            Refusal.Unless(cost.All(count => count >= 0), "数量无效");
            if (cost.Sum() is > 0 and var count)
            {
                changes.AddRange(RemoveAny(cost.Key, count));
                owner.Raise(new ItemSpent(cost.Key, count));
            }
        }

        return changes.InOneList();
    }

    /// <summary>Takes out a piece or some of a stack, or refuses the request.</summary>
    public List<LogicSer.Item> Remove(long uid, long count)
    {
        var item = Get(uid);
        Refusal.Unless(count > 0, "数量无效");
        Refusal.Unless(count <= item.Count, item.Row().Name + "不足");
        item.Count -= count;
        if (item.Count == 0)
            Items.Remove(item);
        return item.ItemType.IsGemOrStone() ? Restate(item, item.Count + count) : [item.AsChange(ChangeType.Del, count)];
    }

    private static LogicSer.Item? StackOf(LogicSer.Item item, IEnumerable<LogicSer.Item> among) =>
        item.ItemType.IsEquipment() ? null : among.FirstOrDefault(stack => stack.ItemId == item.ItemId);

    /// <summary>The client adds and removes gems and stones only as whole entries, so a stack of them is replaced.</summary>
    private static List<LogicSer.Item> Restate(LogicSer.Item stack, long countBefore)
    {
        List<LogicSer.Item> changes = [stack.AsChange(ChangeType.Del, countBefore), stack.AsChange(ChangeType.Add, stack.Count)];
        return changes.FindAll(change => change.Count > 0);
    }

    private IEnumerable<LogicSer.Item> Make(Goods goods)
    {
        Refusal.Unless(goods.Count >= 0, "数量无效");
        var each = ((EquipType)Rows.Get<PlanTable.Item>(goods.ItemId).Type).IsEquipment() ? 1 : goods.Count;
        for (var left = goods.Count; left > 0; left -= each)
            yield return owner.World.NewItem(goods.ItemId, each);
    }

    private LogicSer.Item Overflow(LogicSer.Item item)
    {
        var stack = StackOf(item, Package.TmpStorage.Values);
        if (stack is null)
            Package.TmpStorage[item.ItemUUID] = item;
        else
            stack.Count += item.Count;
        return (stack ?? item).AsChange(ChangeType.TmpStorage, item.Count);
    }

    private List<LogicSer.Item> RemoveAny(int itemId, long count)
    {
        if (itemId is Goods.GoldId or Goods.DiamondsId or Goods.BoundDiamondsId)
        {
            Refusal.Unless(Count(itemId) >= count, Lacking());
            Credit(itemId, -count);
            if (itemId == Goods.DiamondsId)
                owner.Info.DiamondUseCnt += count;
            return [new() { ChangeType = ChangeType.Del, ItemId = itemId, Count = count }];
        }

        var changes = new List<LogicSer.Item>();
        while (count > 0)
        {
            var item = Items.Find(item => item.ItemId == itemId && !(item.Locked && item.ItemType.IsEquipment()));
            Refusal.Unless(item is not null, Lacking());
            var taken = Math.Min(count, item.Count);
            changes.AddRange(Remove(item.ItemUUID, taken));
            count -= taken;
        }

        return changes;

        string Lacking() => Rows.Get<PlanTable.Item>(itemId).Name + "不足";
    }

    /// <summary>Moves the counter that stands for the item, if one does.</summary>
    private bool Credit(int itemId, long count)
    {
        switch (itemId)
        {
            case Goods.GoldId: Package.GoldCount += count; return true;
            case Goods.DiamondsId: Package.DiamondCount += count; return true;
            case Goods.BoundDiamondsId: Package.BindDiamondCount += count; return true;
            case Goods.ExperienceId: Levels.AddExperience(owner, count); return true;
            case Goods.ActivityId: Levels.AddActivity(owner, checked((int)count)); return true;
            default: return false;
        }
    }
}

namespace Kestmoor.Servers;

/// <summary>What follows from an item's row.</summary>
public static class ItemRules
{
    public static PlanTable.Item Row(this LogicSer.Item item) => Rows.Get<PlanTable.Item>(item.ItemId);

    /// <summary>Whether each piece is a thing of its own. Everything else lies in stacks.</summary>
    public static bool IsEquipment(this EquipType kind) => ItemKinds.IsEquipment(kind);

    public static bool IsGemOrStone(this EquipType kind) => ItemKinds.IsGemOrStone(kind);

    /// <summary>
    /// Marks an entry that the client only shows: a reward window and a drop line list it, with no mark, and the bag applies
    /// nothing of it. A gained gem or stone goes with one, since its stack reaches the client restated, as it ends.
    /// </summary>
    public const ChangeType Shown = (ChangeType)4;

    /// <summary>Makes a plain item that lies nowhere yet.</summary>
    public static LogicSer.Item NewItem(this World world, int itemId, long count = 1)
    {
        var row = Rows.Get<PlanTable.Item>(itemId);
        var block = Rows.Numbers(row.Block);
        var kind = (EquipType)row.Type;
        return new LogicSer.Item
        {
            ItemUUID = kind == EquipType.ItemTypeRubbish ? 0 : world.NextUid(),
            ItemId = itemId,
            Count = count,
            ItemType = kind,
            StartAxis = new(),
            SizeRect = new() { X = block[0], Y = block[1] },
        };
    }

    /// <summary>Returns a copy that tells the client of a change to so many of the item.</summary>
    public static LogicSer.Item AsChange(this LogicSer.Item item, ChangeType change, long count)
    {
        var copy = Proto.DeppCopy(item);
        copy.ChangeType = change;
        copy.Count = count;
        return copy;
    }

    /// <summary>
    /// Readies changes to travel in one message. The client takes a list's removals before its additions, and adds a gem or a
    /// stone as an entry of its own, so in one list each stack of those is removed at most once, as the client has it, and
    /// added at most once, as it ends; what is shown of a stack is shown once, all that it gained. The rest keeps its order.
    /// </summary>
    public static List<LogicSer.Item> InOneList(this IEnumerable<LogicSer.Item> changes)
    {
        var list = changes.ToList();
        var ends = list.Where(IsRestatement).GroupBy(change => change.ItemUUID).ToDictionary(
            restatements => restatements.Key, restatements => (First: restatements.First(), Last: restatements.Last()));
        var shown = new Dictionary<long, LogicSer.Item>();
        var result = new List<LogicSer.Item>(list.Count);
        foreach (var change in list)
        {
            if (change.ChangeType == Shown)
            {
                if (shown.TryGetValue(change.ItemUUID, out var first))
                    first.Count += change.Count;
                else
                    result.Add(shown[change.ItemUUID] = Proto.DeppCopy(change));
            }
            else if (!IsRestatement(change))
            {
                result.Add(change);
            }
            else if (ends.Remove(change.ItemUUID, out var stack))
            {
                if (stack.First.ChangeType == ChangeType.Del)
                    result.Add(stack.First);
                if (stack.Last.ChangeType == ChangeType.Add)
                    result.Add(stack.Last);
            }
        }

        return result;
    }

    /// <summary>Whether the change restates a stack of gems or stones, which the client replaces whole.</summary>
    public static bool IsRestatement(this LogicSer.Item change) =>
        change.ItemType.IsGemOrStone() && change.ChangeType is ChangeType.Add or ChangeType.Del;
}

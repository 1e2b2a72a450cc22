namespace Kestmoor.Servers;

/// <summary>What follows from an item's row.</summary>
public static class ItemRules
{
    public static PlanTable.Item Row(this LogicSer.Item item) => Rows.Get<PlanTable.Item>(item.ItemId);

    /// <summary>Whether each piece is a thing of its own. Everything else lies in stacks.</summary>
    public static bool IsEquipment(this EquipType kind) => kind > EquipType.ItemTypeBook && !kind.IsGemOrStone();

    public static bool IsGemOrStone(this EquipType kind) => kind is EquipType.ItemTypeBaoShi or EquipType.ItemTypeItemNotDuramax;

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
}

namespace LogicSer;

/// <summary>The gems of one equipment position.</summary>
public sealed partial class EmbedItem : ISerializable
{
    /// <summary>Gems by slot number.</summary>
    public Dictionary<int, Item> Items;
}

/// <summary>The gem slots of one equipment position that an operation concerns.</summary>
public sealed partial class EmbedState : ISerializable
{
    /// <summary>Slot numbers.</summary>
    public List<int> States;
}

/// <summary>Asks which gems are set.</summary>
public sealed partial class ReqEmbedInfo : ISerializable;

/// <summary>The gems set, by <see cref="EquipIndex"/>.</summary>
public sealed partial class ResEmbedInfo : ISerializable
{
    public Dictionary<int, EmbedItem> EmbedInfos;
}

/// <summary>Sets gems from the bag, by <see cref="EquipIndex"/>.</summary>
public sealed partial class ReqEmbedItem : ISerializable
{
    public Dictionary<int, EmbedItem> EmbedItems;
}

/// <summary>The slots filled, by <see cref="EquipIndex"/>.</summary>
public sealed partial class ResEmbedItem : ISerializable
{
    public Dictionary<int, EmbedState> EmbedStates;
}

/// <summary>Takes the gems out of slots, by <see cref="EquipIndex"/>.</summary>
public sealed partial class ReqEmbedTakeOffItem : ISerializable
{
    public Dictionary<int, EmbedState> TakeOffItem;
}

/// <summary>The slots emptied, by <see cref="EquipIndex"/>.</summary>
public sealed partial class ResEmbedTakeOffItem : ISerializable
{
    public Dictionary<int, EmbedState> TakeOffItem;
}

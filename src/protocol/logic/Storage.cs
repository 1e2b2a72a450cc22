namespace LogicSer;

/// <summary>A mass storage, which keeps counts of items rather than stacks.</summary>
public enum HugeStorageType
{
    None = 0,
    Material = 1,
    HolyStone = 2,
}

/// <summary>Asks what is in the storage.</summary>
public sealed partial class ReqGetStorageData : ISerializable;

/// <summary>Every item in the storage.</summary>
public sealed partial class ResGetStorageData : ISerializable
{
    public List<Item> List;
}

/// <summary>Moves an item from the bag to the storage.</summary>
public sealed partial class ReqInsertItemToStorage : ISerializable
{
    public long ItemUid;
}

/// <summary>The item as it now lies in the storage, or none if it was not moved.</summary>
public sealed partial class ResInsertItemToStorage : ISerializable
{
    public Item? Bean;
}

/// <summary>Moves an item from the storage to the bag.</summary>
public sealed partial class ReqTakeItemFormStorage : ISerializable
{
    public long ItemUid;
}

/// <summary>The item taken, or none if it was not moved.</summary>
public sealed partial class ResTakeItemFormStorage : ISerializable
{
    public Item? Bean;
}

/// <summary>Moves a whole entry from the temporary storage to the bag.</summary>
public sealed partial class ReqTmpStorageTakeOut : ISerializable
{
    public long Uid;
}

/// <summary>Confirms that the entry has left the temporary storage.</summary>
public sealed partial class ResTmpStorageTakeOut : ISerializable;

/// <summary>Moves items from the bag to a mass storage.</summary>
public sealed partial class ReqPutItemIntoHugeStorage : ISerializable
{
    public HugeStorageType Tp;
    public List<SimpleItem> PutInItem;
}

/// <summary>How many of each of those items the mass storage now holds.</summary>
public sealed partial class ResPutItemIntoHugeStorage : ISerializable
{
    public List<SimpleItem> Items;
}

/// <summary>Moves some of an item from a mass storage to the bag.</summary>
public sealed partial class ReqTakeItemFromHugeStorage : ISerializable
{
    public HugeStorageType Tp;
    public int ItemId;
    public int Count;
}

/// <summary>How many of that item the mass storage still holds.</summary>
public sealed partial class ResTakeItemFromHugeStorage : ISerializable
{
    public int CurCount;
}

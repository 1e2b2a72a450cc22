namespace LogicSer;

/// <summary>A container that items lie in.</summary>
public enum SlotType
{
    Package = 0,
    Storage = 1,
    FBBox = 2,
    FBStorage = 3,
    CombineBox = 4,
}

/// <summary>What to do with items of the bag.</summary>
public enum UseType
{
    None = 0,
    Use = 1,
    Sell = 2,
    Drop = 3,
}

/// <summary>The role's bag, storages and currencies.</summary>
public sealed partial class RolePackage : ISerializable
{
    public List<Item> Items;

    /// <summary>How many pages the bag has.</summary>
    public int PackSize;

    /// <summary>Gold at login. Like the other two currencies here, it does not follow later changes.</summary>
    public long GoldCount;

    public long DiamondCount;

    /// <summary>How many pages the storage has.</summary>
    public int StorageSize;

    /// <summary>The mass storage of materials: counts by item id.</summary>
    public Dictionary<int, int> MaterialStorage;

    /// <summary>The mass storage of stones: counts by item id.</summary>
    public Dictionary<int, int> StoneStorage;

    public int MaterialStorageSize;
    public int StoneStorageSize;
    public long BindDiamondCount;

    /// <summary>The temporary storage: items by uid.</summary>
    public Dictionary<long, Item> TmpStorage;
}

/// <summary>Moves an item to another cell of its container.</summary>
public sealed partial class ReqMoveItem : ISerializable
{
    public long ItemUid;

    /// <summary>The page to move to.</summary>
    public int PackIndex;

    /// <summary>The item's new top-left cell.</summary>
    public Vector2? StartAxis;

    public SlotType Tp;
}

/// <summary>Whether the item may lie there.</summary>
public sealed partial class ResMoveItem : ISerializable
{
    public bool CanSet;
}

/// <summary>Uses or sells items of the bag.</summary>
public sealed partial class ReqUsedItem : ISerializable
{
    public UseType UseType;

    /// <summary>Each entry needs only its uid and a count.</summary>
    public List<Item> List;
}

/// <summary>Confirms the use or the sale.</summary>
public sealed partial class ResUsedItem : ISerializable;

/// <summary>Tidies one page of the bag or the storage.</summary>
public sealed partial class ReqSortPackage : ISerializable
{
    public int Index;
    public SlotType Tp;
}

/// <summary>The page's items in their new places.</summary>
public sealed partial class ResSortPackage : ISerializable
{
    public List<Item> List;
}

/// <summary>Locks or unlocks an item.</summary>
public sealed partial class ReqEquipSetLock : ISerializable
{
    public long Uid;
    public bool Lock;
}

/// <summary>Confirms the lock's new state.</summary>
public sealed partial class ResEquipSetLock : ISerializable;

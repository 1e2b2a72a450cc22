namespace LogicSer;

/// <summary>The kind of an item, equipment or not.</summary>
public enum EquipType
{
    ItemTypeRubbish = 0,
    ItemTypeItem = 1,
    ItemTypeBook = 2,
    ItemTypeWeapon = 3,
    ItemTypeCloth = 4,
    ItemTypeHet = 5,
    ItemTypeNeckLace = 6,
    ItemTypeRing = 7,
    ItemTypeHandAmr = 8,
    ItemTypeEquipDrug = 9,
    ItemTypeUseless1 = 10,
    ItemTypeBelt = 11,
    ItemTypeFootAmr = 12,
    ItemTypeShoes = 13,
    ItemTypeBaoShi = 14,
    ItemTypeBlessPet = 15,
    ItemTypeHorse = 16,
    ItemTypeBlessMedal = 17,
    ItemTypeItemNotDuramax = 18,
    ItemTypePifeng = 19,
    ItemTypeShirt = 20,
    ItemTypeHuiJI = 21,
    ItemTypeJunXian = 22,
    ItemTypeDiaoWen = 23,
}

/// <summary>What an entry of an item change does.</summary>
public enum ChangeType
{
    /// <summary>Puts the item into the bag.</summary>
    Add = 0,

    /// <summary>Takes the item out of the bag.</summary>
    Del = 1,

    /// <summary>Ignored by the client.</summary>
    Cover = 2,

    /// <summary>Puts the item into the temporary storage.</summary>
    TmpStorage = 3,
}

/// <summary>A stack of goods or one piece of equipment.</summary>
public sealed partial class Item : ISerializable
{
    /// <summary>Has a meaning only in a list of changes.</summary>
    public ChangeType ChangeType;

    public long ItemUUID;
    public long Count;

    /// <summary>A row of the item table, or 1 gold, 2 diamonds, 800 bound diamonds, 707 activity, -2 experience.</summary>
    public int ItemId;

    /// <summary>The page of the bag or the storage that holds it, from 0.</summary>
    public int PackSlot;

    /// <summary>Its quality, from 0.</summary>
    public int StarRank;

    /// <summary>Its strengthening level.</summary>
    public int StrengthRank;

    /// <summary>Its additional level.</summary>
    public int PlusLevel;

    /// <summary>The ids of its excellent affixes.</summary>
    public List<int> SuperGroup;

    public EquipType ItemType;

    /// <summary>Its top-left cell on the page.</summary>
    public Vector2? StartAxis;

    /// <summary>Its width and height in cells.</summary>
    public Vector2? SizeRect;

    /// <summary>Whether the player has locked it, which keeps it from automatic selling and from the collection.</summary>
    public bool Locked;

    /// <summary>When positive, keeps a piece of equipment off the market.</summary>
    public int ShopTime;

    /// <summary>Whether the affix-creating material has been used on it, after which no material changes it.</summary>
    public bool CreateDiamondUse;
}

/// <summary>An amount of an item or a currency, with nothing of a particular instance.</summary>
public sealed partial class SimpleItem : ISerializable
{
    public int ItemId;
    public long Count;
}

/// <summary>The role has gained or lost items, each as its <see cref="Item.ChangeType"/> says.</summary>
public sealed partial class ItemChangeNotify : ISerializable
{
    public List<Item> List;

    /// <summary>Whether to present the items in the reward window.</summary>
    public bool Show;
}

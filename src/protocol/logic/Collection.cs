namespace LogicSer;

/// <summary>What the role has collected of one set.</summary>
public sealed partial class EquipCollection : ISerializable
{
    public int CnfId;

    /// <summary>The collected pieces, each under the item id that names its slot in the set (one of its needed items).</summary>
    public Dictionary<int, Item> ItemNameList;
}

/// <summary>Asks for the collection.</summary>
public sealed partial class ReqEquipCollectionInfo : ISerializable;

/// <summary>The collected sets by set id, and their total bonus.</summary>
public sealed partial class ResEquipCollectionInfo : ISerializable
{
    public Dictionary<int, EquipCollection> CollectionInfo;
    public Attribute? Attribute;
}

/// <summary>Puts a piece from the bag into a set.</summary>
public sealed partial class ReqPutEquipOn : ISerializable
{
    public long ItemUid;
    public int CnfId;
}

/// <summary>The set as it now is, and the total bonus of all sets.</summary>
public sealed partial class ResPutEquipOn : ISerializable
{
    public EquipCollection? NewCnf;
    public Attribute? Attribute;
}

/// <summary>Takes a piece back out of a set.</summary>
public sealed partial class ReqTakeBackCollectionEquip : ISerializable
{
    public int CnfId;
    public int ItemId;
}

/// <summary>Confirms that the piece has left the set.</summary>
public sealed partial class ResTakeBackCollectionEquip : ISerializable;

/// <summary>A piece has joined a set by itself. Has no message id.</summary>
public sealed partial class EquipCollectionAutoNotify : ISerializable
{
    public int CId;
    public Item? Item;
    public Attribute? Attribute;
}

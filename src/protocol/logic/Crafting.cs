namespace LogicSer;

/// <summary>The inputs of one synthesis.</summary>
public sealed partial class EquipCombine : ISerializable
{
    /// <summary>Counts to consume, by item uid.</summary>
    public Dictionary<long, int> ItemList;
}

/// <summary>Makes one or more syntheses.</summary>
public sealed partial class ReqEquipCombine : ISerializable
{
    public List<EquipCombine> EquipCombines;
}

/// <summary>Confirms the syntheses; their items come in an <see cref="ItemChangeNotify"/>.</summary>
public sealed partial class ResEquipCombine : ISerializable;

/// <summary>Uses a material on a piece of equipment.</summary>
public sealed partial class ReqEquipRefine : ISerializable
{
    public long ItemUid;

    /// <summary>The material's uid.</summary>
    public long OtherItem;
}

/// <summary>The piece's values after the attempt, which apply whether or not it succeeded.</summary>
public sealed partial class ResEquipRefine : ISerializable
{
    public int StrengthLevel;

    /// <summary>The ids of the piece's excellent affixes.</summary>
    public List<int> SuperList;

    public int PlusLevel;
    public int StarRank;
    public bool Succeed;
}

/// <summary>Takes pieces of equipment apart. Has no message id.</summary>
public sealed partial class ReqTakePartEquipRefine : ISerializable
{
    public List<long> ItemUid;
}

/// <summary>What the pieces yielded. Has no message id.</summary>
public sealed partial class ResTakePartEquipRefine : ISerializable
{
    public bool Succeed;
    public List<Item> List;
}

namespace LogicSer;

/// <summary>A position where equipment is worn.</summary>
public enum EquipIndex
{
    NoneEquip = 0,
    Cloth = 1,
    WeaponMainHand = 2,
    WeaponSecondHand = 3,
    Het = 4,
    Wing = 5,
    Hand = 6,
    RingLeft = 7,
    RingRight = 8,
    NeckLace = 9,
    LegArm = 10,
    Medal = 11,
    Shoes = 12,
    Jewel = 13,
    Pet = 14,
}

/// <summary>One of the four ladders that each equipment position climbs.</summary>
public enum EquipUpSlotType
{
    /// <summary>Strengthening.</summary>
    SlotUp = 0,

    /// <summary>Activation.</summary>
    JiHuo = 1,

    /// <summary>Refining.</summary>
    JinLian = 2,

    /// <summary>Awakening.</summary>
    JueXing = 3,
}

/// <summary>Wears a piece from the bag.</summary>
public sealed partial class ReqWearingEquip : ISerializable
{
    public long ItemUid;
    public EquipIndex WearingIndex;
}

/// <summary>Everything that the role now wears.</summary>
public sealed partial class ResWearingEquip : ISerializable
{
    /// <summary>Items by <see cref="EquipIndex"/>.</summary>
    public Dictionary<int, Item> EquipMap;
}

/// <summary>Takes off what is worn at a position.</summary>
public sealed partial class ReqTakeOffEquip : ISerializable
{
    public EquipIndex TakeOffIndex;
}

/// <summary>Confirms that the piece is taken off.</summary>
public sealed partial class ResTakeOffEquip : ISerializable;

/// <summary>Tries for a position's next level on one ladder.</summary>
public sealed partial class ReqEquipStrengthSlot : ISerializable
{
    public EquipIndex Index;
    public EquipUpSlotType Tp;
}

/// <summary>The position's level after the attempt, unchanged if it failed.</summary>
public sealed partial class ResEquipStrengthSlot : ISerializable
{
    public int CurLevel;
    public EquipIndex Index;
}

/// <summary>Pours holy water into a reserve.</summary>
public sealed partial class ReqFillUpShengShui : ISerializable
{
    /// <summary>1 for HP, 2 for MP.</summary>
    public int Tp;

    public int Count;
}

/// <summary>The reserve after the pouring.</summary>
public sealed partial class ResFillUpShengShui : ISerializable
{
    public int CurValue;
}

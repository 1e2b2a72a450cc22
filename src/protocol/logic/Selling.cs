namespace LogicSer;

/// <summary>The settings of automatic selling.</summary>
public sealed partial class AutoSell : ISerializable
{
    /// <summary>Rules by <see cref="Item.StarRank"/>.</summary>
    public Dictionary<int, RankSellData> RankAutoSellData;

    /// <summary>Whether to sell also equipment of rank 0 that only another job can wear.</summary>
    public bool SellJobAll;
}

/// <summary>The rule for one quality: when enabled, it sells equipment that is below all three of its levels.</summary>
public sealed partial class RankSellData : ISerializable
{
    /// <summary>The lowest <see cref="Item.StrengthRank"/> that is kept.</summary>
    public int StrengtheningLevel;

    /// <summary>The lowest <see cref="Item.PlusLevel"/> that is kept.</summary>
    public int AdditionalLevel;

    public bool Enable;

    /// <summary>The lowest level, by the item table, that is kept.</summary>
    public int ELevel;
}

/// <summary>A stack to sell automatically, and how many of it.</summary>
public sealed partial class AutoSellBean : ISerializable
{
    public long Uid;
    public long Count;
}

/// <summary>Saves the settings of automatic selling.</summary>
public sealed partial class ReqAutoSellSetting : ISerializable
{
    public AutoSell? Data;
}

/// <summary>Confirms that the settings are saved.</summary>
public sealed partial class ResAutoSellSetting : ISerializable;

/// <summary>Sells the stacks that automatic selling has picked.</summary>
public sealed partial class ReqAutoSellItems : ISerializable
{
    public List<AutoSellBean> List;
}

/// <summary>Confirms the automatic sale.</summary>
public sealed partial class ResAutoSellItems : ISerializable;

/// <summary>Asks what equipment is wanted for recycling.</summary>
public sealed partial class ReqRecycleInfo : ISerializable;

/// <summary>The affixes wanted for recycling, and the role's count of recycles.</summary>
public sealed partial class ResRecycleInfo : ISerializable
{
    /// <summary>Affix ids joined by "-"; a piece needs at least one of them.</summary>
    public string? RecycleString;

    /// <summary>Counts upwards, despite its name: recycling is refused from 3 on.</summary>
    public int LeftTimes;
}

/// <summary>Recycles a piece of equipment for bound diamonds.</summary>
public sealed partial class ReqRecycleEquip : ISerializable
{
    public long ItemUid;
}

/// <summary>Confirms the recycling.</summary>
public sealed partial class ResRecycleEquip : ISerializable;

namespace LogicSer;

/// <summary>One listing of the market between players.</summary>
public sealed partial class SellBean : ISerializable
{
    public string? Id;
    public long PutOnTimeSec;
    public EquipType SellType;
    public Item? Good;
    public SimpleItem? Price;
    public long Belong;

    /// <summary>The seller's name.</summary>
    public string? BelongName;
}

/// <summary>Asks for one page of the listings of a kind of item.</summary>
public sealed partial class ReqShowShopItemList : ISerializable
{
    public EquipType Tp;
    public int MinStar;

    /// <summary>The page, from 0.</summary>
    public int Index;

    public string? Search;
}

/// <summary>The page's listings; none past the last page.</summary>
public sealed partial class ResShowShopItemList : ISerializable
{
    public List<SellBean> List;
}

/// <summary>Asks for the role's own listings.</summary>
public sealed partial class ReqShowSelfSellItem : ISerializable;

/// <summary>What the role has on sale.</summary>
public sealed partial class ResShowSelfSellItem : ISerializable
{
    public List<SellBean> List;
}

/// <summary>Asks for the role's past trades.</summary>
public sealed partial class ReqShopShowSelfHistory : ISerializable;

/// <summary>The role's past trades, which the page shows in reverse.</summary>
public sealed partial class ResShopShowSelfHistory : ISerializable
{
    public List<SellBean> List;
}

/// <summary>Lists an item of the bag for sale.</summary>
public sealed partial class ReqShopPutItemToSell : ISerializable
{
    public long ItemUid;
    public int Count;

    /// <summary>The asking price.</summary>
    public int NeedDiamond;

    public string? Password;

    /// <summary>Whether the price is in bound diamonds.</summary>
    public bool SellForBang;
}

/// <summary>Confirms the listing.</summary>
public sealed partial class ResShopPutItemToSell : ISerializable;

/// <summary>Takes listings back off the market.</summary>
public sealed partial class ReqShopGetBackItemInSell : ISerializable
{
    public List<string> Uid;
}

/// <summary>Confirms that the listings are withdrawn.</summary>
public sealed partial class ResShopGetBackItemInSell : ISerializable;

/// <summary>Buys a listing.</summary>
public sealed partial class ReqShopBuyItemFromShop : ISerializable
{
    /// <summary>The listing's <see cref="SellBean.Id"/>.</summary>
    public string? SellUid;

    public string? Password;
}

/// <summary>Confirms the purchase of the listing.</summary>
public sealed partial class ResShopBuyItemFromShop : ISerializable;

/// <summary>Tries the password of a listing.</summary>
public sealed partial class ReqShopCheckPassword : ISerializable
{
    public string? Password;
    public string? Uid;
}

/// <summary>Confirms that the password is right.</summary>
public sealed partial class ResShopCheckPassword : ISerializable;

/// <summary>Buys one more daily listing.</summary>
public sealed partial class ReqShopBuyTreadPointLevel : ISerializable;

/// <summary>The new <see cref="AccountInfo.MaxSellPoint"/>.</summary>
public sealed partial class ResShopBuyTreadPointLevel : ISerializable
{
    public int Max;
}

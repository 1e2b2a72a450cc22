namespace LogicSer;

/// <summary>A kind of paid purchase.</summary>
public enum GameBuyType
{
    GoldDiamond = 0,
    BookStore = 1,
    PerDayShop = 2,
}

/// <summary>One entry of a town's shop.</summary>
public sealed partial class ShopData : ISerializable
{
    public int Id;
    public string? ShopInfo;
}

/// <summary>Asks what a town's shop offers.</summary>
public sealed partial class ReqShopData : ISerializable
{
    public int TownId;
}

/// <summary>The entries of the town's shop.</summary>
public sealed partial class ResShopData : ISerializable
{
    public List<ShopData> List;
}

/// <summary>Buys a row of the shop table.</summary>
public sealed partial class ReqBuyShopItem : ISerializable
{
    public int CnfId;
    public int Count;
}

/// <summary>Whether the goods were bought.</summary>
public sealed partial class ResBuyShopItem : ISerializable
{
    public bool Succeed;
}

/// <summary>Buys goods with points.</summary>
public sealed partial class ReqBuyPointShopGood : ISerializable
{
    public int CnfId;
    public int Count;
}

/// <summary>The points left after the purchase.</summary>
public sealed partial class ResBuyPointShopGood : ISerializable
{
    public int CurPoint;
}

/// <summary>Asks for the day's offers. Has no message id.</summary>
public sealed partial class ReqPerDayBuyList : ISerializable;

/// <summary>The offers that may still be bought. Has no message id.</summary>
public sealed partial class ResPerDayBuyList : ISerializable
{
    public List<int> CanBuyId;
}

/// <summary>Starts a paid purchase.</summary>
public sealed partial class ReqChargeToken : ISerializable
{
    public GameBuyType BuyType;
    public int CnfId;
}

/// <summary>What the store needs to take the payment.</summary>
public sealed partial class ResChargeToken : ISerializable
{
    public string? ExInfo;
}

/// <summary>A paid purchase has gone through; its items are an item change.</summary>
public sealed partial class ChargeNotify : ISerializable
{
    public int Count;
    public List<Item> Item;
}

/// <summary>Takes the reward of a recharge tier. Has no message id.</summary>
public sealed partial class ReqReChargeTake : ISerializable
{
    public int Cnf;
}

/// <summary>Confirms the recharge reward. Has no message id.</summary>
public sealed partial class ResReChargeTake : ISerializable;

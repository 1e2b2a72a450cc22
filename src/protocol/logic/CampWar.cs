namespace LogicSer;

/// <summary>Asks how the war of the camps stands.</summary>
public sealed partial class ReqGameCampBattleData : ISerializable;

/// <summary>The strength of the two camps.</summary>
public sealed partial class ResGameCampBattleData : ISerializable
{
    public int AngleNum;
    public int EvilNum;
}

/// <summary>Joins a camp.</summary>
public sealed partial class ReqJoinGameCamp : ISerializable
{
    public CampType JoinType;
}

/// <summary>Confirms the role's camp.</summary>
public sealed partial class ResJoinGameCamp : ISerializable;

/// <summary>Enters the camps' battlefield.</summary>
public sealed partial class ReqEnterCampBattleField : ISerializable;

/// <summary>Confirms that the role is on the battlefield.</summary>
public sealed partial class ResEnterCampBattleField : ISerializable;

/// <summary>Buys goods from the camp's shop.</summary>
public sealed partial class ReqBuyGameCampGood : ISerializable
{
    public int CnfId;
}

/// <summary>Confirms the purchase from the camp's shop.</summary>
public sealed partial class ResBuyGameCampGood : ISerializable;

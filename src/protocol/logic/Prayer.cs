namespace LogicSer;

/// <summary>The currency that a prayer is paid in.</summary>
public enum PickKind
{
    Gold = 0,
    Diamond = 1,
}

/// <summary>The role's state in the prayer draw.</summary>
public sealed partial class Lottery : ISerializable
{
    public Dictionary<int, int> LotteryData;
    public Dictionary<int, bool> LotteryPicked;
    public int LotteryPickTimes;
    public int LotteryAdFlashTimes;
}

/// <summary>Prays once or a hundred times.</summary>
public sealed partial class ReqLotteryPick : ISerializable
{
    public PickKind PickType;
    public bool IsHundred;
}

/// <summary>Confirms the prayer.</summary>
public sealed partial class ResLotteryPick : ISerializable;

namespace LogicSer;

/// <summary>Spends diamonds on a red packet for other players.</summary>
public sealed partial class ReqSendRedPaper : ISerializable
{
    public int Count;
}

/// <summary>Confirms that the packet is sent.</summary>
public sealed partial class ResSendRedPaper : ISerializable;

/// <summary>Someone has sent a red packet, which waits to be opened.</summary>
public sealed partial class HongBaoNotify : ISerializable
{
    public long Uid;
    public string? SendRoleName;
    public string? Msg;
    public int Count;
}

/// <summary>Opens the listed red packets.</summary>
public sealed partial class ReqTakeRedPaper : ISerializable
{
    public List<long> Uid;
}

/// <summary>What the packets held; only to be shown, not applied as an item change.</summary>
public sealed partial class ResTakeRedPaper : ISerializable
{
    public List<Item> List;
}

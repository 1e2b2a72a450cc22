namespace Chat;

/// <summary>Asks whether the listed players are online.</summary>
public sealed partial class ReqPlayerOnlineState : ISerializable
{
    public List<string> PersonList;
}

/// <summary>The online state of each player asked about.</summary>
public sealed partial class ResPlayerOnlineState : ISerializable
{
    public Dictionary<string, long> PersonState;
}

/// <summary>A player has come online or gone offline.</summary>
public sealed partial class PlayerOnlineStateNotify : ISerializable
{
    public string? Uid;
    public bool Online;
}

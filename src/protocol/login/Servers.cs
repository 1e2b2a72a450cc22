namespace LoginSer;

/// <summary>One game server of the server list.</summary>
public sealed partial class ServerInfo : ISerializable
{
    public string? Uid;
    public string? Name;

    /// <summary>0 normal, 1 full, 2 under maintenance, 3 crowded.</summary>
    public int State;

    public int OnlineCnt;

    /// <summary>The list shows the highest first.</summary>
    public int Index;

    public bool Recommend;

    /// <summary>Whether the account played here last.</summary>
    public bool Last;

    public string? RoleName;
    public int Level;
}

/// <summary>Chooses the game server to play on.</summary>
public sealed partial class ReqChooseGameSer : ISerializable
{
    /// <summary>The server's <see cref="ServerInfo.Uid"/>.</summary>
    public string? ChooseUid;
}

/// <summary>Where the logic and chat servers listen, and the token to enter with.</summary>
public sealed partial class ResChooseGameSer : ISerializable
{
    public string? Addr;
    public int Port;
    public string? Token;
    public string? ChatAddr;
    public int ChatPort;
}

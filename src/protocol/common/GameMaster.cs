namespace CommonProtocol;

/// <summary>Gives a game master's command.</summary>
public sealed partial class GMControl : ISerializable
{
    public int GmCommand;

    /// <summary>The command's arguments.</summary>
    public List<Object> Value;
}

/// <summary>One argument of a game master's command.</summary>
public sealed partial class Object : ISerializable
{
    public int Id;
    public int Count;
    public string? Value;
}

/// <summary>The outcome of a game master's command.</summary>
public sealed partial class ResGMControl : ISerializable
{
    public int GmCommand;
    public bool Succeed;
    public string? Msg;
    public List<byte> Data;
}

namespace Chat;

/// <summary>Announces the player to the chat server.</summary>
public sealed partial class ReqAssignToServer : ISerializable
{
    /// <summary>The role's uid in decimal.</summary>
    public string? UserId;
}

/// <summary>The recent lines of the world channel.</summary>
public sealed partial class ResAssignToServer : ISerializable
{
    public bool Succeed;
    public long ServerTime;
    public List<ResChat> HistoryChat;
}

/// <summary>Joins a guild's room.</summary>
public sealed partial class ReqChangeTroop : ISerializable
{
    /// <summary>The guild's name.</summary>
    public string? TroopId;
}

/// <summary>The recent lines of the guild's room.</summary>
public sealed partial class ResChangeTroop : ISerializable
{
    public bool Succeed;
    public List<ResChat> HistoryChat;
}

/// <summary>Says a line; it comes back like anyone else's.</summary>
public sealed partial class ReqChat : ISerializable
{
    public string? Msg;

    /// <summary>The channel: 1 world, 2 guild.</summary>
    public int Kind;

    public string? ToWho;
    public string? Way;

    /// <summary>The speaker's level.</summary>
    public int Level;
}

/// <summary>One line of chat, pushed as it is said or kept in a history.</summary>
public sealed partial class ResChat : ISerializable
{
    public string? Msg;

    /// <summary>2 for a guild's line; anything else is a world line.</summary>
    public int Kind;

    /// <summary>The guild's name, on a guild's line.</summary>
    public string? Way;

    public string? SelfUid;

    /// <summary>The speaker's role name.</summary>
    public string? SelfName;

    /// <summary>The speaker's level.</summary>
    public int Level;

    /// <summary>When it was said, in Unix seconds.</summary>
    public long Time;

    /// <summary>The speaker's game server.</summary>
    public string? ServerName;
}

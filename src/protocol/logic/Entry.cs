namespace LogicSer;

/// <summary>A role's job.</summary>
public enum JobEnum
{
    All = 0,
    Warrior = 1,
    Wizard = 2,
    Archer = 3,
}

/// <summary>Logs in to the logic server.</summary>
public sealed partial class ReqLogin : ISerializable
{
    /// <summary>The token of <see cref="LoginSer.ResChooseGameSer"/>.</summary>
    public string? Token;
}

/// <summary>The account's role on this server, if it has one.</summary>
public sealed partial class ResLogin : ISerializable
{
    /// <summary>Whether the account has no role yet, in which case <see cref="Info"/> is not used.</summary>
    public bool IsNewHuman;

    public AccountInfo? Info;
}

/// <summary>Creates the account's role.</summary>
public sealed partial class ReqCreateNewRole : ISerializable
{
    public string? Name;
    public JobEnum Job;
}

/// <summary>The new role.</summary>
public sealed partial class ResCreateNewRole : ISerializable
{
    public bool Succeed;
    public AccountInfo? Info;
}

/// <summary>Tells the server that the client has finished loading.</summary>
public sealed partial class ReqEnterGame : ISerializable;

/// <summary>Confirms that the role is in the game.</summary>
public sealed partial class ResEnterGame : ISerializable;

/// <summary>Renames the role.</summary>
public sealed partial class ReqAlterName : ISerializable
{
    public string? Name;
}

/// <summary>Confirms the new name.</summary>
public sealed partial class ResAlterName : ISerializable;

/// <summary>Midnight has passed, and the daily counters start again.</summary>
public sealed partial class ZeroTimeInvokeNotify : ISerializable;

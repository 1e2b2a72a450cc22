namespace LoginSer;

/// <summary>Logs in with an account and its password.</summary>
public sealed partial class ReqLoginToSer : ISerializable
{
    public string? Account;
    public string? Pwd;

    /// <summary>The digits of the client's version as one number: 1.2.3 is 123.</summary>
    public int Version;
}

/// <summary>The servers that the account may choose from.</summary>
public sealed partial class ResLoginToSer : ISerializable
{
    public List<ServerInfo> ServerList;
    public bool IdChecked;
    public int AccountId;
    public Dictionary<int, ServerInfo> Test;
}

/// <summary>Logs in with a store's account.</summary>
public sealed partial class ReqSDKLogin : ISerializable
{
    /// <summary>The store's key id or user id.</summary>
    public string? Kid;

    /// <summary>The store's MAC key or access token.</summary>
    public string? MacKey;

    /// <summary>Names the store.</summary>
    public string? Channel;

    public string? DeviceId;
    public string? Platform;

    /// <summary>The digits of the client's version as one number: 1.2.3 is 123.</summary>
    public int Version;
}

/// <summary>The game account behind a store's account, and the servers it may choose from.</summary>
public sealed partial class ResSDKLogin : ISerializable
{
    public List<ServerInfo> ServerList;
    public string? Account;
    public int AccountId;

    /// <summary>Whether this login created the account.</summary>
    public bool NewCreate;
}

/// <summary>Registers an account.</summary>
public sealed partial class ReqRegisterNewUser : ISerializable
{
    public string? Account;
    public string? Pwd;
    public string? DeviceId;
    public string? Email;
    public string? Platform;
}

/// <summary>Confirms that the account is registered.</summary>
public sealed partial class ResRegisterNewUser : ISerializable
{
    public bool Succeed;
}

/// <summary>Changes an account's password.</summary>
public sealed partial class ReqChangePwd : ISerializable
{
    public string? Account;
    public string? OldPwd;
    public string? NewPwd;
}

/// <summary>Confirms the new password.</summary>
public sealed partial class ResChangePwd : ISerializable
{
    public bool Succeed;
}

/// <summary>Submits the player's real name and identity card number.</summary>
public sealed partial class ReqIdCardCheck : ISerializable
{
    public string? Name;
    public string? IdCard;
}

/// <summary>Confirms the player's identity.</summary>
public sealed partial class ResIdCardCheck : ISerializable;

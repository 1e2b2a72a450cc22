namespace LoginSer;

/// <summary>Asks for the login page's bulletin.</summary>
public sealed partial class ReqBulletin : ISerializable;

/// <summary>The bulletin's text.</summary>
public sealed partial class ResBulletin : ISerializable
{
    public string? Line;
}

/// <summary>Offers a newer client for download.</summary>
public sealed partial class NewClientNotify : ISerializable
{
    public string? Url;
}

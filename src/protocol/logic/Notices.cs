namespace LogicSer;

/// <summary>A system message for the chat view.</summary>
public sealed partial class SystemNoticeNotify : ISerializable
{
    public string? Notice;
}

/// <summary>A line for the scrolling broadcast.</summary>
public sealed partial class GameLineNoticeNotify : ISerializable
{
    public string? Msg;
}

/// <summary>Broadcasts a line to every player.</summary>
public sealed partial class ReqSendGameLineNotice : ISerializable
{
    public string? Line;
}

/// <summary>Confirms the broadcast.</summary>
public sealed partial class ResSendGameLineNotice : ISerializable;

/// <summary>Submits a typed line to be checked. Has no message id.</summary>
public sealed partial class ReqInputCheckLineString : ISerializable
{
    public string? Line;
}

/// <summary>Confirms the line. Has no message id.</summary>
public sealed partial class ResInputCheckLineString : ISerializable;

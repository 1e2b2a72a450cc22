namespace CommonProtocol;

/// <summary>The ids that any connection may carry beside those of its own server.</summary>
public enum MsgIdCommonProtocol
{
    MsgIdAll = 0,

    /// <summary>Carries <see cref="ErrorCode"/>.</summary>
    MsgIdErrorInfo = 100,

    /// <summary>Carries <see cref="GMControl"/>.</summary>
    MsgIdReqGMControl = 101,

    /// <summary>Carries <see cref="ResGMControl"/>.</summary>
    MsgIdResGMControl = 1001,
}

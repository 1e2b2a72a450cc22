namespace Chat;

/// <summary>The chat connection's ids. Member X carries <c>ReqX</c> and <c>ResX</c>, or the push named X.</summary>
public enum MsgId
{
    All = 0,
    AssignToServer = 500,
    ChangeTroop = 501,
    Chat = 520,
    PlayerOnlineState = 604,
    PlayerOnlineStateNotify = 1700,
}

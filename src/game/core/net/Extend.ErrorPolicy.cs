namespace Kestmoor.Game;

public static partial class Extend
{
    /// <summary>Gives a connection the standard reactions to its loss and to a server's refusals.</summary>
    /// <param name="reconnectCall">Makes the client known to the server again, once a lost connection is back.</param>
    /// <param name="needConfirm">Asks the player before reconnecting.</param>
    public static void RegisterErrorMsg(this USocket net, Action? reconnectCall, bool needConfirm = false)
    {
        var policy = new ErrorPolicy(net, reconnectCall, needConfirm);
        net.OnDisconnected(policy.OnLost);
        net.RegistFunc<CommonProtocol.ErrorCode>(CommonProtocol.MsgIdCommonProtocol.MsgIdErrorInfo, policy.ShowRefusal);
    }
}

using LoginSer;
using MsgId = LoginSer.MsgId;

namespace Kestmoor.Game;

// The silent re-login: the last login and server choice once more, for a fresh token.
public sealed partial class LoginService
{
    /// <summary>Set until the token is in, so that a re-login survives any number of failed connections.</summary>
    private Action<string>? awaitingToken;

    /// <summary>Logs in again as soon as the server can be reached, hands over the token and closes the connection.</summary>
    public void Reconnect(Action<string>? onconnect)
    {
        Await(onconnect);
        // An open connection would not reconnect, and the token would never come; so the login is replayed on it now.
        if (net.IsOpen)
            ReplayLogin();
        else
            net.Reconnect(OnConnected);
    }

    /// <summary>Logs in again on the open connection, hands over the token and closes the connection.</summary>
    public void oneKeyLogin(Action<string>? onconnect)
    {
        Await(onconnect);
        ReplayLogin();
    }

    /// <summary>Logs in again on a new connection, which takes the old one's place and has no error policy.</summary>
    public void ConnectToLogin(Node transform, Action<string>? onconnect) =>
        net = Connect(transform, () => oneKeyLogin(onconnect));

    private void Await(Action<string>? onconnect) => awaitingToken = token => onconnect?.Invoke(token);

    private void ReplayLogin()
    {
        if (useSdkLogin == LoginType.PWD)
        {
            net.SendAndListen<ReqLoginToSer, ResLoginToSer>(
                MsgId.LoginToSer, FillPasswordLogin, _ => ReplayChoice(), needWait: false);
        }
        else
        {
            SendStoreLogin(_ => ReplayChoice());
        }
    }

    private void ReplayChoice()
    {
        if (awaitingToken is not null)
            SendServerChoice(HandOverToken, needWait: false);
    }

    private void HandOverToken(ResChooseGameSer res)
    {
        var onconnect = awaitingToken;
        awaitingToken = null;
        onconnect?.Invoke(res.Token ?? "");
        CloseNet();
    }
}

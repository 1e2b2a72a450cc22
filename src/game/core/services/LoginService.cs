using System.Net;
using LoginSer;
using MsgId = LoginSer.MsgId;

namespace Kestmoor.Game;

/// <summary>
/// Owns the connection to the login server, which is open until a server is chosen and again for each silent re-login. For that
/// it remembers how the player logged in, in memory only.
/// </summary>
public sealed partial class LoginService : ScriptComponent
{
    /// <summary>The platform's name for the editor on Windows, where a developer runs the game against the built-in server.</summary>
    private const string EditorOnWindows = "WindowsEditor";

    /// <summary>The login server.</summary>
    public static string addr = IPAddress.Loopback.ToString();

    /// <inheritdoc cref="addr"/>
    public static int port = 3564;

    /// <summary>Keeps the built-in server above, rather than the setting's, while the game runs in the editor on Windows.</summary>
    public static bool useDefault = true;

    /// <summary>The client's version, as every login sends it: the digits of the version text, read as one number.</summary>
    private static int version;

    // What the silent re-login replays, kept in memory only.
    private static string account = "";
    private static string pwd = "";
    private static AccessToken oldToken = new("", "");
    private static string kbtoken = "";
    private static string kbuserId = "";

    private SocketTcp net = null!;
    private bool greeted;

    public enum LoginType
    {
        /// <summary>Account and password.</summary>
        PWD,

        /// <summary>Store A.</summary>
        TAP,

        /// <summary>Store B.</summary>
        HYKB,
    }

    public static LoginService instance { get; private set; } = null!;

    public static SocketTcp Net
    {
        get => instance.net;
        set => instance.net = value;
    }

    /// <summary>How the player last logged in.</summary>
    public static LoginType useSdkLogin { get; private set; }

    /// <summary>The server that the player last chose.</summary>
    public static string ChooseUid { get; private set; } = "";

    /// <summary>The last bulletin received. <see cref="EventManager.EType.BulletinChange"/> announces each.</summary>
    public static string bulletin { get; private set; } = "";

    private static DeviceInfo Device => Stage.Platform.Device;

    public static LoginService GetInstance() => instance;

    public void LoginToServer(string account, string pwd, Action<ResLoginToSer>? call)
    {
        (useSdkLogin, LoginService.account, LoginService.pwd) = (LoginType.PWD, account, pwd);
        net.SendAndListen<ReqLoginToSer, ResLoginToSer>(MsgId.LoginToSer, FillPasswordLogin, call);
    }

    /// <summary>Logs in through store A.</summary>
    public void SDKLoginToServer(AccessToken newToken, Action<ResSDKLogin>? call)
    {
        (useSdkLogin, oldToken) = (LoginType.TAP, newToken);
        SendStoreLogin(call);
    }

    /// <summary>Logs in through store B.</summary>
    public void HYKBLogin(string token, string userId, Action<ResSDKLogin>? call)
    {
        (useSdkLogin, kbtoken, kbuserId) = (LoginType.HYKB, token, userId);
        SendStoreLogin(call);
    }

    public void CreateAccount(string account, string pwd, Action<ResRegisterNewUser>? call) =>
        net.SendAndListen<ReqRegisterNewUser, ResRegisterNewUser>(
            MsgId.RegisterNewUser,
            // The e-mail is not asked for, so it goes out absent, which only an empty text is.
            req => (req.Account, req.Pwd, req.Platform, req.DeviceId, req.Email) =
                (account, pwd, Device.PlatformName, Device.Id, ""),
            call);

    /// <summary>Chooses a game server. The reply names its endpoints and holds the token for it.</summary>
    public void SwitchToServer(string serUid, Action<ResChooseGameSer>? res)
    {
        ChooseUid = serUid;
        SendServerChoice(res, needWait: true);
    }

    public void CloseNet() => net.CloseAll();

    /// <summary>Opens the closed connection just to fetch the bulletin.</summary>
    public void FetchBulletin(Action<string>? notice) => net.Reconnect(() => AskForBulletin(() =>
    {
        notice?.Invoke(bulletin);
        CloseNet();
    }));

    protected override void OnCreate()
    {
        version = Device.AppVersion.FindDigit();
        instance = this;
        if (!(useDefault && Device.PlatformName == EditorOnWindows))
        {
            // Parsed as an end point, so that the port is what follows the last colon, also after an IPv6 address.
            var endPoint = IPEndPoint.Parse(Const.ipUrl);
            (addr, port) = (endPoint.Address.ToString(), endPoint.Port);
        }

        net = Connect(Node, OnConnected);
        net.RegisterErrorMsg(OnConnected);
    }

    private static void OfferNewClient(NewClientNotify notice)
    {
        if (string.IsNullOrEmpty(notice.Url))
            return;
        // The system would open anything, a program as readily as a page.
        if (Uri.TryCreate(notice.Url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            ExtentOfTips.Confirm("是否下载新客户端?", () => Stage.Platform.OpenUrl(address));
        else
            EngineLog.Warning("The new client's address is not a web address.");
    }

    private static SocketTcp Connect(Node owner, Action connected) => SocketTcp.NewInstance(addr, port, owner, connected);

    private void OnConnected()
    {
        // The first connection that succeeds, not only the first attempt, brings the bulletin and the new-client notice, so
        // that a login server that comes late is greeted all the same.
        if (!greeted)
        {
            greeted = true;
            AskForBulletin(null);
            net.RegistFunc<NewClientNotify>(MsgId.NewClientNotify, OfferNewClient);
        }

        if (awaitingToken is not null)
            ReplayLogin();
        else if (account != "")
            net.SendDataToServer<ReqLoginToSer>(MsgId.LoginToSer, FillPasswordLogin);
    }

    private void AskForBulletin(Action? then) => net.SendAndListen<ReqBulletin, ResBulletin>(MsgId.Bulletin, res =>
    {
        bulletin = res.Line ?? "";
        EventManager.Invoke(EventManager.EType.BulletinChange);
        then?.Invoke();
    }, needWait: false);

    private static void FillPasswordLogin(ReqLoginToSer req) => (req.Account, req.Pwd, req.Version) = (account, pwd, version);

    private void SendStoreLogin(Action<ResSDKLogin>? call) => net.SendAndListen<ReqSDKLogin, ResSDKLogin>(MsgId.SDKLogin, req =>
    {
        (req.Channel, req.Kid, req.MacKey) =
            useSdkLogin == LoginType.TAP ? ("taptap", oldToken.Kid, oldToken.MacKey) : ("hykb", kbuserId, kbtoken);
        // A text left null would go out as present and empty; the platform is not sent at all.
        (req.DeviceId, req.Version, req.Platform) = (Device.Id, version, "");
    }, call);

    private void SendServerChoice(Action<ResChooseGameSer>? res, bool needWait) =>
        net.SendAndListen<ReqChooseGameSer, ResChooseGameSer>(
            MsgId.ChooseGameSer, req => req.ChooseUid = ChooseUid, res, needWait);
}

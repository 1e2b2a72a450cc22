namespace Kestmoor.Game;

/// <summary>Owns the connection to the logic server, on which every page sends its requests.</summary>
public sealed partial class LogicService : ScriptComponent
{
    /// <summary>The broadcast lines that the marquee has yet to show.</summary>
    public static readonly Queue<string> lineMsg = new();

    /// <summary>The server of the last <see cref="StartNet"/>.</summary>
    public static string addr = "";

    /// <inheritdoc cref="addr"/>
    public static int port;

    /// <summary>The token of the server choice, which the first login sends; a silent re-login leaves it.</summary>
    public static string token = "";

    private USocket? net;
    private bool pushesRegistered;

    /// <summary>The server has answered <see cref="EnterGame"/>, so the pages exist.</summary>
    private bool inGame;

    /// <summary>What <see cref="StartNet"/> has promised to run once connected, however many attempts that takes.</summary>
    private Action? starting;

    public static LogicService instance { get; private set; } = null!;

    /// <summary>The connection. It is null until <see cref="StartNet"/> has run.</summary>
    public static USocket Net
    {
        get => instance.net!;
        set => instance.net = value;
    }

    public static LogicService GetInstance() => instance;

    /// <summary>Connects to the chosen server and runs <paramref name="connected"/>, unless the connection is open.</summary>
    public void StartNet(string addr, int port, string token, Action? connected)
    {
        (LogicService.addr, LogicService.port, LogicService.token) = (addr, port, token);
        if (net is not TypedSocket { IsOpen: true })
            starting = () => connected?.Invoke();

        if (net is null)
        {
            net = SocketTcp.NewInstance(addr, port, Node, OnConnected);
            net.RegisterErrorMsg(OnConnected);
        }
        else
        {
            net.ChangeAddrPort(addr, port);
            net.Reconnect(OnConnected);
        }
    }

    public void LoginToSer(Action<ResLogin>? res)
    {
        inGame = false;
        SendLogin(token, res);
    }

    public void CreateRole(Action<ReqCreateNewRole> req, Action<ResCreateNewRole>? res) =>
        Net.SendAndListen(MsgId.CreateNewRole, req, res, needWait: false);

    /// <summary>Asks the server to start the fights. <paramref name="res"/> runs again after each silent re-login.</summary>
    public void EnterGame(Action? res) => Net.SendAndListen<ReqEnterGame, ResEnterGame>(MsgId.EnterGame, _ =>
    {
        inGame = true;
        res?.Invoke();
    }, needWait: false);

    public void ReqUseItem(Action<ReqUsedItem> req, Action<ResUsedItem>? res) =>
        Net.SendAndListen(MsgId.UsedItem, req, res, needWait: false);

    public void ReadMail(Action<ResReadMail>? res, params IEnumerable<string> uids) =>
        Net.SendAndListen<ReqReadMail, ResReadMail>(MsgId.ReadMail, req => req.MailUidList = AsKeys(uids), res);

    public void DeleteMail(Action<ResDeleteMail>? res, params IEnumerable<string> uids) =>
        Net.SendAndListen<ReqDeleteMail, ResDeleteMail>(MsgId.DeleteMail, req => req.MailUidList = AsKeys(uids), res);

    public void TakeMailReward(Action<ResTakeRewardMail>? res, params IEnumerable<string> uids) =>
        Net.SendAndListen<ReqTakeRewardMail, ResTakeRewardMail>(MsgId.TakeRewardMail, req => req.MailUidList = AsKeys(uids), res);

    protected override void OnCreate() => instance = this;

    private static Dictionary<string, bool> AsKeys(IEnumerable<string> uids) =>
        uids.Distinct().ToDictionary(uid => uid, _ => false);

    private static void SendLogin(string token, Action<ResLogin>? res) =>
        Net.SendAndListen<ReqLogin, ResLogin>(MsgId.Login, req => req.Token = token, res, needWait: false);

    private void OnConnected()
    {
        if (starting is not { } connected)
        {
            LoginService.instance.Reconnect(LogInAgain);
            return;
        }

        starting = null;
        connected();
        if (!pushesRegistered)
            RegisterNotify();
        pushesRegistered = true;
    }
}

namespace Kestmoor.Game;

// The server list. The choice lives in the preferences, so it holds until another row is switched on.
public sealed partial class Login
{
    private const string ServerNameKey = "lastSelectServerName";
    private const string ServerUidKey = "lastSelectServerUid";
    private const int ConnectSeconds = 5;

    /// <summary>The account whose server list was shown last.</summary>
    public string accountId { get; private set; } = "";

    /// <summary>Lists the servers, highest index first, with the one last played on chosen.</summary>
    public void ShowServerList(List<LoginSer.ServerInfo> servers, string account, int accountId)
    {
        // A player who was quicker than the automatic login no longer needs it.
        autoLogin?.Cancel();
        Bind(serverList, "backBtn", serverBackToLogin);
        this.accountId = $"{accountId}";
        AntiAddiction(account);
        SwitchTo(serverList);

        Toggle? last = null;
        Utils.Find(serverList, "serverBg/listOfSer/Viewport/Content").FillRows(servers.OrderByDescending(server => server.Index), (row, server) =>
        {
            row.GetComponent<ServerInfo>()!.Show(server.Name, server.State, server.Last);
            // A reused row must not still show the server it was chosen for before; only the last server's is switched on.
            var toggle = row.Get<Toggle>()!;
            toggle.SetSilently(false);
            if (server.Last)
                last = toggle;

            // Set rather than added, so that a reused row does not also store the server it showed before.
            toggle.Changed = on => Remember(server, on);
        });
        last?.IsOn = true;
        Bind(serverList, "startBtn", ChooseServer);
    }

    public void serverBackToLogin() => SwitchTo(prelogin);

    private static void Remember(LoginSer.ServerInfo server, bool chosen)
    {
        if (!chosen)
            return;
        PlayerCache.StorePref(ServerNameKey, server.Name ?? "");
        PlayerCache.StorePref(ServerUidKey, server.Uid ?? "");
    }

    private void ChooseServer()
    {
        if (string.IsNullOrEmpty(PlayerCache.RestorePref<string>(ServerNameKey)))
            ExtentOfTips.Fly("未选择服务器");
        else
            LoginService.instance.SwitchToServer(PlayerCache.RestorePref<string>(ServerUidKey) ?? "", Connect);
    }

    private void Connect(LoginSer.ResChooseGameSer server)
    {
        var mask = TipsManager.GetInstance().Loading("正在链接", ConnectSeconds);
        LoginService.Net.CloseAll();
        ChatService.InitSer(server.ChatAddr, server.ChatPort);
        LogicService.instance.StartNet(server.Addr ?? "", server.Port, server.Token ?? "", () =>
        {
            mask.EndMask();
            Node.Active = false;
            UIManager.instance.EnterGame();
        });
    }
}

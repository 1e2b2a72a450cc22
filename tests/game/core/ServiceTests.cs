/*
 * Drives the login, logic, chat and world services against scripted servers. A test adds a service
 * to Owner, takes the connection with Accept, checks each typed request with Expect and answers
 * through the returned peer. Replies take effect some time after they are sent, so the tests use
 * Await on a visible result before they assert. The login tests use the inherited Server, and the
 * others use a second server, whose port they pass to the service. StartLogin and
 * ComeBackAfterARetry hold the opening steps that several tests share.
 */
using Chat;
using LoginSer;
using LoginId = LoginSer.MsgId;
using MsgId = LogicSer.MsgId;

namespace Kestmoor.Game.Tests;

public sealed class ServiceTests : CoreTest
{
    private readonly ScriptedServer other = new();

    public override void Dispose()
    {
        // The base is torn down first, while the second server still exists, because services
        // added to Owner may still be connected to it.
        base.Dispose();
        other.Dispose();
    }

    [Fact]
    public void A_late_login_server_still_gives_the_bulletin_and_only_web_addresses_are_offered()
    {
        // Refusing has to begin before the service is added, or the first attempt would connect
        // and there would be no retry to test.
        Server.Refuse();
        Owner.Add<LoginService>();
        ComeBackAfterARetry(Server);
        var peer = Accept(Server);
        Expect<ReqBulletin>(peer, LoginId.Bulletin);
        // Only the https address may lead to a question. The file address, the bare path and the
        // null must be dropped, so one prompt and one opened address remain at the end.
        foreach (var url in new[] { "https://example.org/new", "file:///bin/sh", "/bin/sh", null })
            peer.Send(LoginId.NewClientNotify, new NewClientNotify { Url = url });
        // Sent after the four notices on the same connection, so once the bulletin shows, the
        // notices ahead of it have had their turn.
        peer.Send(LoginId.Bulletin, new ResBulletin { Line = "迟到的公告" });
        Await(() => LoginService.bulletin == "迟到的公告");

        Assert.Single(Player.Texts(), "是否下载新客户端?");
        Player.Tap("yesBtn").Wait(1);
        Assert.Equal([new Uri("https://example.org/new")], Player.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_relogin_waits_out_a_failed_connection_and_uses_an_open_one(bool open)
    {
        var (login, peer) = StartLogin();
        login.LoginToServer("ash", "hunter22", null);
        // Neither request is answered here, so the relogin has to work from what the client
        // remembered: account, password and the chosen "s1".
        login.SwitchToServer("s1", null);
        Expect<ReqLoginToSer>(peer, LoginId.LoginToSer);
        Expect<ReqChooseGameSer>(peer, LoginId.ChooseGameSer);
        if (!open)
        {
            // Closing alone would let the relogin connect at once; refusing as well forces it
            // through the failed attempts.
            login.CloseNet();
            Server.Refuse();
        }

        string? token = null;
        login.Reconnect(fresh => token = fresh);
        if (!open)
        {
            ComeBackAfterARetry(Server);
            // The old peer belongs to the closed connection, so the replay must be read from a new
            // one. In the open case the first peer stays in use.
            peer = Accept(Server);
        }

        var replay = Expect<ReqLoginToSer>(peer, LoginId.LoginToSer);
        Assert.Equal(("ash", "hunter22", 100), (replay.Account, replay.Pwd, replay.Version));
        peer.Send(LoginId.LoginToSer, new ResLoginToSer());
        // The server choice is replayed too, without a second call to SwitchToServer.
        Assert.Equal("s1", Expect<ReqChooseGameSer>(peer, LoginId.ChooseGameSer).ChooseUid);
        peer.Send(LoginId.ChooseGameSer, new ResChooseGameSer { Token = "fresh-token" });
        Await(() => token == "fresh-token");
        // Once the token has been handed over, the login connection must be closed.
        Assert.False(LoginService.Net.IsOpen);
        // Counts the log lines holding the password or the token; a sum of zero means that neither
        // was logged.
        Assert.Equal(0, Logged("hunter22") + Logged("fresh-token"));
    }

    [Theory]
    [InlineData("taptap")]
    [InlineData("hykb")]
    public void A_relogin_replays_the_store_that_was_used(string channel)
    {
        var (login, peer) = StartLogin();
        // The two entry points take their arguments in opposite orders, the token as id then
        // secret and HYKBLogin as secret then id. Both must fill Kid with "who" and MacKey with
        // "secret".
        if (channel == "taptap")
            login.SDKLoginToServer(new AccessToken("who", "secret"), null);
        else
            login.HYKBLogin("secret", "who", null);
        login.Reconnect(null);

        // The first round reads the login itself and the second reads the replay from Reconnect,
        // so both must carry the same channel and credentials.
        for (var i = 0; i < 2; i++)
        {
            var req = Expect<ReqSDKLogin>(peer, LoginId.SDKLogin);
            Assert.Equal((channel, "who", "secret", "test-device"), (req.Channel, req.Kid, req.MacKey, req.DeviceId));
            Assert.Null(req.Platform);
        }
    }

    [Fact]
    public void A_registration_names_the_platform_and_sends_no_mail_address()
    {
        var (login, peer) = StartLogin();
        login.CreateAccount("ash", "hunter22", null);
        var req = Expect<ReqRegisterNewUser>(peer, LoginId.RegisterNewUser);
        Assert.Equal(("ash", "test-device", null), (req.Account, req.DeviceId, req.Email));
        // Registration fills Platform, while the store login above leaves it null.
        Assert.False(string.IsNullOrEmpty(req.Platform));
    }

    [Fact]
    public void A_late_logic_server_still_starts_the_game_and_its_pushes_reach_the_state()
    {
        other.Refuse();
        var starts = 0;
        // Role and achievement data are set before the service starts, because the pushes below
        // change them in place.
        ServerData.SetRoleData(NewRole());
        ServerData.AchievementData = new ResAchievementData();
        Owner.Add<LogicService>().StartNet("127.0.0.1", other.Port, "token", () => starts++);
        ComeBackAfterARetry(other);

        var peer = Accept(other);
        var gold = new LogicSer.Item { ItemId = 1, Count = 9 };
        var achieved = new AchievementChangeNotify { CnfId = -5, Type = 3, Count = 4, Rewards = [gold] };
        peer.Send(MsgId.AchievementChangeNotify, achieved);
        // The same push goes out twice to show that it adds up: gold becomes 9 + 9 = 18, and the
        // count becomes 4 + 4 = 8 within a single entry.
        peer.Send(MsgId.AchievementChangeNotify, achieved);
        peer.Send(MsgId.AttributeNotify, new AttributeNotify { Sum = new() { Def = 8 } });
        peer.Send(MsgId.GuildEnterNotify, new GuildEnterNotify { GuildName = "<b>鹰", GuildId = 2 });
        // The guild push was sent last, so its effect marks the point where the earlier ones can
        // be checked.
        Await(() => ServerData.roleInfo.GuildId == 2);

        // The start callback runs once, although two connection attempts failed before it.
        Assert.Equal((1, 18, 8), (starts, ServerData.goldCnt, ServerData.roleInfo.RoleAttribute.Def));
        Assert.Equal(8, Assert.Single(ServerData.AchievementData.Data!.List).Count);
        // The tag in the guild name has to appear as plain text and not be taken as markup.
        Assert.Contains("你已经通过行会  <b>鹰  的审核", Player.Texts());
    }

    [Fact]
    public void An_achievement_pushed_before_its_data_has_loaded_still_brings_its_rewards()
    {
        ServerData.SetRoleData(NewRole());
        ServerData.AchievementData = null!;
        Owner.Add<LogicService>().StartNet("127.0.0.1", other.Port, "token", null);
        var peer = Accept(other);
        var gold = new LogicSer.Item { ItemId = 1, Count = 9 };
        var achieved = new AchievementChangeNotify { CnfId = -5, Type = 3, Count = 4, Rewards = [gold] };
        peer.Send(MsgId.AchievementChangeNotify, achieved);
        Await(() => ServerData.goldCnt == 9);

        // The push pays its reward but does not create achievement data of its own.
        Assert.Null(ServerData.AchievementData);
        Assert.Contains(Player.Texts(), text => text.StartsWith("完成，获得：", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_day_resets_the_counters_and_counts_the_time_online_from_then()
    {
        var role = NewRole();
        (role.ServerTime, role.PutSellPointCnt, role.AdTime) = (1000, 3, new() { GoldAdTimes = 1, DigMineFlashAdTimes = 2 });
        (role.CommonData.OnlineTaskId, role.CommonData.OnlineTaskStartTimeSec) = (4, 900);
        ServerData.SetRoleData(role);
        SecondPage.RegisterPage(SecondPage.PageType.RewardPage, ResourcesLoader.LoadPrefab("second/RewardPage")!);
        // One hour passes after the role data was set at server time 1000, which is why the
        // current time is expected to be 1000 + 3600 = 4600.
        Player.Clock.Advance(TimeSpan.FromHours(1));
        Owner.Add<LogicService>().StartNet("127.0.0.1", other.Port, "token", null);

        var peer = Accept(other);
        peer.Send(MsgId.ZeroTimeInvokeNotify, new ZeroTimeInvokeNotify());
        Expect<ReqFlashOnlineTask>(peer, MsgId.FlashOnlineTask);
        peer.Send(MsgId.FlashOnlineTask, new ResFlashOnlineTask());
        role = ServerData.roleInfo;
        // The task id starts at 4, so reaching 1 shows that the empty reply was handled.
        Await(() => role.CommonData.OnlineTaskId == 1);

        // The start time must cancel the seconds already passed: start plus ServerPassSec is 0, so
        // time online counts from this moment.
        Assert.Equal((0, 4600), (role.CommonData.OnlineTaskStartTimeSec + ServerData.ServerPassSec, ServerData.CurTimeOfSeconds));
        Assert.Equal((0, 0, 0), (role.PutSellPointCnt, role.AdTime.GoldAdTimes, role.AdTime.DigMineFlashAdTimes));
        Assert.Equal(1, role.RewardData.CreateDay);
    }

    [Fact]
    public void The_chat_sorts_its_history_drops_one_line_for_each_new_one_and_keeps_guilds_apart()
    {
        ServerData.SetRoleData(NewRole());
        var chat = Owner.Add<ChatService>();
        ChatService.InitSer("127.0.0.1", other.Port);
        chat.StartServer();
        var calls = 0;
        // The history, the world line and the guild line together must call this listener just
        // once.
        chat.ListenSelfChat(() => calls++);

        var peer = Accept(other);
        Assert.Equal("77", Expect<ReqAssignToServer>(peer, Chat.MsgId.AssignToServer).UserId);
        // The history runs from 60 down to 1, so it has to be sorted. The line at time 61 then
        // pushes out the one at time 1, leaving 2 to 61, still 60 lines.
        var history = Enumerable.Range(1, 60).Reverse().Select(time => new ResChat { Time = time });
        peer.Send(Chat.MsgId.AssignToServer, new ResAssignToServer { HistoryChat = [.. history] });
        peer.Send(Chat.MsgId.Chat, new ResChat { Kind = 1, Time = 61 });
        // A line of kind 2 is filed under its Way, apart from the world list. It is sent last, so
        // waiting for its key covers the messages before it.
        peer.Send(Chat.MsgId.Chat, new ResChat { Kind = 2, Way = "鹰巢" });
        Await(() => ChatService.hisChat_guild.ContainsKey("鹰巢"));

        Assert.Equal(Enumerable.Range(2, 60), ChatService.hisChat_world.Select(line => (int)line.Time));
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// An at sign turns the whole text into "*" and marks it illegal. A name keeps only "ab" of "a
    /// b-1,.#*", while ordinary text keeps its space, dash and digit.
    /// </summary>
    [Theory]
    [InlineData("a@b", false, "*", true)]
    [InlineData("a b-1,.#*", true, "ab", false)]
    [InlineData("a b-1", false, "a b-1", false)]
    public void A_text_with_an_at_sign_is_refused_and_a_name_loses_its_marks(string text, bool name, string left, bool refused) =>
        Assert.Equal((left, refused), (ChatService.maskWords(text, name, out var illegal), illegal));

    [Fact]
    public void Being_killed_in_the_world_battle_takes_the_worn_and_the_lost_items()
    {
        var role = NewRole();
        role.Equip[1] = new();
        role.Package.Items = [new() { ItemUUID = 5, ItemId = 426, Count = 3 }];
        ServerData.SetRoleData(role);
        Owner.Add<WorldService>().StartNet("127.0.0.1", other.Port, null);

        var lost = new LogicSer.Item { ChangeType = ChangeType.Del, ItemUUID = 5, ItemId = 426, Count = 2 };
        Accept(other).Send(MsgId.BeingKilledNotify, new BeingKilledNotify { Killer = "影", ItemList = [lost] });
        Await(() => Player.Texts().Contains("您被影击杀，慌乱中遗失了以下道具"));
        // The worn piece goes although the push does not list it, and the stack shrinks by the
        // lost count: 3 - 2 = 1.
        Assert.Equal((0, 1), (ServerData.roleInfo.Equip.Count, ServerData.GetItemCountByItemId(426)));
    }

    /// <summary>
    /// Takes the bulletin request that the service sends on connecting, so that callers begin with
    /// their own requests.
    /// </summary>
    private (LoginService, Peer) StartLogin()
    {
        var login = Owner.Add<LoginService>();
        var peer = Accept(Server);
        Expect<ReqBulletin>(peer, LoginId.Bulletin);
        return (login, peer);
    }

    /// <summary>
    /// Expects the server to be refusing already. It lets two attempts fail and opens the server
    /// after the second, so the third can connect; the caller then calls Accept.
    /// </summary>
    private void ComeBackAfterARetry(ScriptedServer server)
    {
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            // The log line is matched by port, so failures against another server do not count.
            Await(() => Logged($":{server.Port})连接失败") == attempt);
            if (attempt == 2)
                server.Listen();
            // Waiting past the retry delay brings on the next attempt: a second failure in the
            // first round, a connection in the second.
            Player.Until(() => Player.Texts().Contains("Reconnecting..."), "the mask").Wait(4.6);
        }
    }
}

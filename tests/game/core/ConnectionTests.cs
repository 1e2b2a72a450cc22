/*
 * Tests the game's socket against a local server that a test controls byte by byte. Start opens
 * the connection and hooks up callbacks that write into events; Connect also waits for the
 * connection and returns the server's end of it. A test then sends frames, cuts the line or moves
 * the clock, and AwaitEvents compares what the callbacks noted, in order, and empties the list for
 * the next stage. Handlers belong to an id and stay, while a wait ends with one reply.
 */
using CommonProtocol;

namespace Kestmoor.Game.Tests;

public sealed class ConnectionTests : CoreTest
{
    /// <summary>
    /// A frame opens with its length and then its message id, four bytes each, lowest byte first.
    /// The length counts the id but not itself, so a frame without a payload has length 4.
    /// </summary>
    private const string HeartBeat = "040000000A000000";
    private const string Goodbye = "0400000000000000";
    private const MsgId Notice = MsgId.SystemNoticeNotify;

    private readonly List<string?> events = [];
    private SocketTcp net = null!;

    [Fact]
    public void Frames_arrive_in_order_after_the_connected_callback_however_they_are_cut()
    {
        Start();
        var peer = Server.Accept();
        // Single bytes first, then several frames in one write: neither the cut nor the joining
        // may change what arrives.
        foreach (var single in NoticeOf("a"))
            peer.Write(single);
        // An unregistered id is logged and skipped without disturbing the frames behind it. A
        // registered one without a body still reaches its handler, with a null text.
        peer.Write([.. Peer.FrameOf(4242, []), .. NoticeOf("b"), .. Peer.FrameOf(Notice, null), .. NoticeOf("c")]);

        AwaitEvents("connected", "a", "b", null, "c");
        Assert.Equal(1, Logged("消息id ->4242 没有注册"));
    }

    [Fact]
    public void A_request_masks_the_screen_until_its_reply_reaches_the_latest_handler()
    {
        var peer = Connect();
        net.SendAndListen<ReqLogin, ResLogin>(MsgId.Login, req => req.Token = "t", _ => events.Add("replaced"));
        net.SendAndListen<ReqLogin, ResLogin>(MsgId.Login, res => events.Add($"new {res.IsNewHuman}"));
        Assert.Equal("t", Expect<ReqLogin>(peer, MsgId.Login).Token);
        // Both requests go out; only the handler of the first is replaced by the second.
        Assert.Equal("", Expect<ReqLogin>(peer, MsgId.Login).Token);
        Player.Wait(0.6);
        Assert.Contains("connecting...", Player.Texts());

        peer.Send(MsgId.Login, new ResLogin { IsNewHuman = true });
        AwaitEvents("new True");
        Assert.DoesNotContain("connecting...", Player.Texts());
    }

    [Fact]
    public void An_unreadable_reply_fails_its_waits_and_skips_the_handler()
    {
        var peer = Connect();
        // Bytes that cannot be deciphered, bytes that decipher but cannot be read, and no bytes at
        // all.
        byte[][] payloads = [[1, 2, 3], Peer.Encipher([3, 200, 0, 0, 0]), []];
        Player.Expecting(["CryptographicException", "is no"], "the replies cannot be deciphered or read", () =>
        {
            foreach (var payload in payloads)
            {
                Wait(Notice);
                peer.Write([.. Peer.FrameOf((int)Notice, payload), .. NoticeOf("next")]);
                // There is no "answered" for the good frame: the bad one has used up the wait, and
                // the connection lives on.
                AwaitEvents("failed", "next");
            }
        });
    }

    [Fact]
    public void A_wait_that_begins_while_waits_end_belongs_to_the_next_reply()
    {
        var peer = Connect();
        // The wait's callback starts another wait for the same id. If that one were ended in the
        // same round, "answered" would come before "a".
        net.ListenMsgIdWait((int)Notice, _ => Wait(Notice));
        peer.Write([.. NoticeOf("a"), .. NoticeOf("b")]);
        AwaitEvents("a", "answered", "b");
    }

    [Theory]
    [InlineData("hang up")]
    [InlineData("bad length")]
    [InlineData("close")]
    public void Waits_and_handlers_outlive_the_connection_and_serve_the_next_one(string end)
    {
        var peer = Connect();
        Wait(Notice);
        // Only the frame with the bad length is expected to log an error.
        Player.Expecting(end == "bad length" ? ["No frame has the length 2."] : [], "the frame is too short", () =>
        {
            if (end == "hang up")
                peer.Dispose();
            else if (end == "bad length")
                peer.Write(2, 0, 0, 0, 1, 0, 0, 0);
            else
                net.CloseAll();
            // Closing the connection oneself is not reported as a loss.
            if (end != "close")
                AwaitEvents("lost");
            Player.Frames(2);
        });
        // The wait has neither failed nor been answered, so it is still pending for the next
        // connection.
        Assert.Empty(events);

        net.Reconnect(() => events.Add("again"));
        Server.Accept().Write(NoticeOf("a"));
        AwaitEvents("again", "answered", "a");
    }

    [Fact]
    public void A_server_that_accepts_and_closes_before_the_next_frame_is_a_loss()
    {
        Start();
        Server.Accept().Dispose();
        // Real time, not the player's clock: the close has to travel through the system's sockets
        // before the next frame looks.
        Thread.Sleep(100);
        // Asks only for the loss, since "connected" may or may not come before it.
        Await(() => events.Contains("lost"));
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("no address")]
    public void A_failed_attempt_is_reported_once(string addr)
    {
        Server.Refuse();
        Player.Expecting(addr == "no address" ? ["An invalid IP address was specified."] : [], "the address is no address", () =>
        {
            Start(addr);
            AwaitEvents("lost");
            // Half a minute without a second report: a failed attempt is not repeated on its own.
            Player.Wait(30);
            Assert.Empty(events);

            net.Reconnect(() => events.Add("again"));
            AwaitEvents("lost");
        });
    }

    [Fact]
    public void A_silent_server_is_given_up_at_the_fourth_heartbeat()
    {
        var peer = Connect();
        Player.Wait(75.9);
        // The loss falls between 75.9 and 76.1 seconds, so this wait ends just before it.
        Assert.Empty(events);
        Player.Wait(0.2);
        AwaitEvents("lost");
        // The client also says goodbye to a server it gives up on.
        Assert.Equal(HeartBeat + HeartBeat + HeartBeat + HeartBeat + Goodbye, peer.ReadToEnd());
    }

    [Fact]
    public void Answered_heartbeats_keep_the_connection()
    {
        var peer = Connect();
        // Six beats of 25 seconds make 150 seconds, about twice what a silent server is given.
        for (var beat = 0; beat < 6; beat++)
        {
            Player.Wait(25);
            Assert.Equal(HeartBeat, Convert.ToHexString(peer.Read(8)));
            peer.Write([.. Convert.FromHexString(HeartBeat), .. NoticeOf("alive")]);
            AwaitEvents("alive");
        }
    }

    [Fact]
    public void Regaining_focus_sends_a_heartbeat_and_quitting_one_close_frame()
    {
        var peer = Connect();
        // The connection is still open, so this does nothing: "again" is never noted, and the same
        // peer gets the frames below.
        net.Reconnect(() => events.Add("again"));
        Stage.SetFocus(false);
        Stage.SetFocus(true);
        Stage.Dispose();
        // Five minutes after the end, no heartbeat may follow the goodbye.
        Player.Clock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(HeartBeat + Goodbye, peer.ReadToEnd());
        Assert.Empty(events);
        Assert.Equal(0, Logged("A frame is lost"));
    }

    /// <summary>
    /// Level 0 fails the wait silently, the others also show the text, and of these levels only 3
    /// closes the connection.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void A_refusal_fails_the_wait_and_shows_by_its_level(int level, bool shown, bool staysOpen)
    {
        var peer = Connect();
        net.RegisterErrorMsg(null);
        Wait(MsgId.TakeRewardMail);
        peer.Send(MsgIdCommonProtocol.MsgIdErrorInfo, new ErrorCode { RpcCode = 603, Level = level, Info = "背包已满" });

        // The refusal comes under the id for errors, not under the id waited for, and must still
        // end the wait.
        AwaitEvents("failed");
        Assert.Equal((shown, staysOpen), (Player.Texts().Contains("背包已满"), net.IsOpen));
    }

    [Fact]
    public void A_policy_that_asks_reconnects_on_yes_and_quits_on_no()
    {
        var peer = Connect();
        // The callback belongs to the reconnect, so "again" appears only after the yes button.
        net.RegisterErrorMsg(() => events.Add("again"), needConfirm: true);
        peer.Dispose();
        Await(() => Player.Texts().Contains("链接断开，是否重新链接"));
        Player.Tap("yesBtn").Wait(0.5);
        AwaitEvents("again");

        // The policy outlives the first loss: the new connection is cut, and the question comes
        // again.
        Server.Accept().Dispose();
        Await(() => Player.Texts().Contains("链接断开，是否重新链接"));
        Player.Tap("noBtn").Until(() => Stage.QuitRequested, "the game to quit");
    }

    private static byte[] NoticeOf(string text) => Peer.FrameOf(Notice, new SystemNoticeNotify { Notice = text });

    private void Start(string addr = "127.0.0.1")
    {
        net = SocketTcp.NewInstance(addr, Server.Port, Owner, () => events.Add("connected"));
        net.OnDisconnected(() => events.Add("lost"));
        net.RegistFunc<SystemNoticeNotify>(Notice, push => events.Add(push.Notice));
    }

    /// <summary>
    /// Takes "connected" off the list, so a test's own events start from an empty one.
    /// </summary>
    private Peer Connect()
    {
        Start();
        AwaitEvents("connected");
        return Server.Accept();
    }

    private void Wait(MsgId id) => net.ListenMsgIdWait((int)id, error => events.Add(error ? "failed" : "answered"));

    /// <summary>
    /// Waits for enough events, then compares the whole list, so a surplus event that has already
    /// arrived fails the test too.
    /// </summary>
    private void AwaitEvents(params string?[] expected)
    {
        Await(() => events.Count >= expected.Length);
        Assert.Equal(expected, events);
        events.Clear();
    }
}

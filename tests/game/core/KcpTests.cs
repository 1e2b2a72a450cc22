/*
 * Tests the game's UDP link, SocketUdp over KcpConversation, against a server end built here from
 * a second KcpConversation and a FrameParser. Nothing on that end runs by itself: Serve moves
 * datagrams, fills requests and sends acknowledgements, so it has to be called again and again
 * while a test waits. The last two tests leave sockets out and drive conversations directly with
 * made-up times.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Game.Tests;

public sealed class KcpTests : CoreTest
{
    private readonly Socket socket = LossyRelay.Bind();
    private readonly List<(int Id, byte[] Payload)> requests = [];
    private readonly FrameParser parser;
    private KcpConversation? server;

    public KcpTests() => parser = new FrameParser((id, payload) => requests.Add((id, payload)));

    private int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public override void Dispose()
    {
        // The base class is torn down while the port is still bound. A test may already have
        // closed the socket, as a second Dispose does no harm.
        base.Dispose();
        socket.Dispose();
    }

    [Fact]
    public void A_request_and_a_large_reply_cross_a_lossy_relay_whole_and_in_order()
    {
        using var relay = new LossyRelay(socket.LocalEndPoint!);
        var random = new Random(2);
        string[] texts = ["first", random.GetHexString(400_000), "last"];
        // At 1376 bytes a segment, this token forces the request into several segments.
        var token = random.GetHexString(5000);
        var heard = new List<string?>();
        // The client has to keep only the low 16 bits of the port to reach the relay, and has to
        // resolve the name to an IPv4 address.
        var net = SocketUdp.NewInstance("localhost", relay.Port + 65_536, Owner, null);
        net.SendAndListen<ReqLogin, SystemNoticeNotify>(MsgId.Login, req => req.Token = token, res => heard.Add(res.Notice));

        // Serve stands first so that it runs on every poll; behind the count it would be skipped
        // and nothing would arrive.
        Player.Until(() => Serve(relay) && requests.Count > 0, "the request", seconds: 45);
        Assert.Equal(token, Peer.RecordOf<ReqLogin>(requests[0].Payload).Token);
        foreach (var text in texts)
            server!.Send(Peer.FrameOf(MsgId.Login, new SystemNoticeNotify { Notice = text }));
        Player.Until(() => Serve(relay) && heard.Count >= texts.Length, "the replies", seconds: 45);

        Assert.Equal(texts, heard);
        // The long text alone needs about 290 segments and the relay drops a quarter of its
        // datagrams, so a lower count would mean that the link was hardly tried.
        Assert.True(relay.Dropped > 50);
    }

    [Fact]
    public void The_third_unanswered_heartbeat_closes_the_link_and_ends_its_thread()
    {
        var lost = false;
        var net = SocketUdp.NewInstance("127.0.0.1", Port, Owner, null);
        net.OnDisconnected(() => lost = true);
        // Serve acknowledges the segments but sends no frame back, so an acknowledgement does not
        // count as an answer to a heartbeat.
        Player.Until(() => Serve() && lost, "the loss", seconds: 60);
        Assert.InRange(Stage.Time, 51, 51.1);

        // The closing message, id 0, follows the three heartbeats of id 10. It crosses a real
        // socket, so the wait goes on with the clock stopped.
        Await(() => Serve() && requests.Count == 4);
        Assert.Equal([10, 10, 10, 0], requests.Select(request => request.Id));
        // Closing logs this once the receiving thread has ended.
        Assert.Contains((LogLevel.Error, "close"), Player.Log);
    }

    [Fact]
    public void A_port_where_nobody_listens_is_a_loss()
    {
        var lost = false;
        // The number is copied first because a closed socket no longer gives its end point.
        var port = Port;
        socket.Dispose();
        var net = SocketUdp.NewInstance("127.0.0.1", port, Owner, null);
        net.OnDisconnected(() => lost = true);
        // UDP has no handshake, so a datagram must go out before the missing listener can show.
        net.SendDataToServer<ReqLogin>(MsgId.Login);
        Player.Until(() => lost, "the loss");
    }

    [Fact]
    public void Segments_have_their_layout_and_malformed_or_foreign_ones_are_ignored()
    {
        var sent = new List<string>();
        var end = new KcpConversation(0x01020304, bytes => sent.Add(Convert.ToHexString(bytes)));
        // These are the header fields between conversation id and length: command 51, window 128,
        // time 9, number 0 and nothing acknowledged. The bad segments claim an impossible length,
        // carry another conversation id or stop after the id.
        const string Data = "5100" + "8000" + "09000000" + "00000000" + "00000000";
        foreach (var bad in new[] { "04030201" + Data + "FFFFFFFF" + "EE", "05030201" + Data + "01000000" + "EE", "04030201" })
            end.Input(Convert.FromHexString(bad), now: 0);
        end.Input(Convert.FromHexString("04030201" + Data + "02000000" + "ABCD"), now: 0);
        end.Send([0x77]);
        end.Flush(now: 0x20);

        // The window reads 7F, 127 of 128, because the two bytes are still unread at the flush.
        // The acknowledgement echoes time 9, while the data carries the flush time 20, and both
        // share one datagram.
        var acknowledgement = "04030201" + "5200" + "7F00" + "09000000" + "00000000" + "01000000" + "00000000";
        var data = "04030201" + "5100" + "7F00" + "20000000" + "00000000" + "01000000" + "01000000" + "77";
        Assert.Equal([acknowledgement + data], sent);
        var buffer = new byte[8];
        Assert.Equal([0xAB, 0xCD], buffer[..end.Receive(buffer)]);
    }

    [Fact]
    public void A_full_window_holds_the_sender_until_asking_shows_that_it_has_opened()
    {
        var (toReader, toWriter) = (new Queue<byte[]>(), new Queue<byte[]>());
        var writer = new KcpConversation(1, bytes => toReader.Enqueue(bytes.ToArray()));
        var reader = new KcpConversation(1, bytes => toWriter.Enqueue(bytes.ToArray()));
        var (buffer, now) = (new byte[200_000], 0u);
        writer.Send(buffer);

        Exchange(seconds: 300);
        // The reader's window holds 128 segments, 176,128 bytes, so 23,872 must wait in the writer
        // however long the exchange lasts.
        Assert.Equal(128 * 1376, reader.Receive(buffer));
        reader.Flush(now);
        // This loses the news that the window is open again, so the writer can only learn it by
        // asking.
        toWriter.Clear();
        Exchange(seconds: 3);
        Assert.Equal(200_000 - 128 * 1376, reader.Receive(buffer));
        Assert.False(writer.IsDead);

        writer.Send([1]);
        // Nobody answers now, so the unacknowledged segment makes the writer give up; waiting at a
        // closed window did not.
        for (var second = 0; second < 60; second++)
            writer.Flush(now += 1000);
        Assert.True(writer.IsDead);

        void Exchange(int seconds)
        {
            for (var i = 0; i < seconds; i++)
            {
                writer.Flush(now += 1000);
                while (toReader.TryDequeue(out var bytes))
                    reader.Input(bytes, now);
                reader.Flush(now);
                while (toWriter.TryDequeue(out var bytes))
                    writer.Input(bytes, now);
            }
        }
    }

    /// <summary>Lets the relay and the server work for a moment. Always true, so that it can lead a condition.</summary>
    private bool Serve(LossyRelay? relay = null)
    {
        var now = (uint)(Stage.Time * 1000);
        relay?.Pump();
        foreach (var (bytes, from) in LossyRelay.Arrivals(socket))
        {
            // The first datagram decides the conversation id and the address for all answers,
            // which is the relay's when one is in use.
            server ??= new KcpConversation(BitConverter.ToUInt32(bytes), datagram => socket.SendTo(datagram, from));
            server.Input(bytes, now);
        }

        // One call reads no more than the parser has room for; the rest waits for the next call.
        parser.ReadBuffer(server?.Receive(parser.Free.Span) ?? 0);
        server?.Flush(now);
        return true;
    }
}

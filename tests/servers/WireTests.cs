/*
 * Tests the connection layer below the game rules: how bytes become frames, how bad frames and
 * silent peers are handled, and how failures inside a handler are contained. A frame starts with a
 * little-endian length, which counts the id but not itself, followed by the id and the payload.
 * Several tests keep a second connection open to show that trouble stays with the one that caused
 * it.
 */
using System.Net.Sockets;
using LoginSer;

namespace Kestmoor.Servers.Tests;

public sealed class WireTests : ServerTest
{
    [Fact]
    public void Frames_may_come_byte_by_byte_or_joined()
    {
        var line = Connect(Servers.Login);
        var request = line.Codec.Write(new ReqBulletin());

        foreach (var single in request)
        {
            line.Send([single]);
            // Pumping after each byte makes the server see the frame in its smallest pieces.
            Servers.Pump(TimeSpan.Zero);
        }

        // The last eight bytes are a frame of length 4, just the id 10 without payload. It is
        // answered too, in order.
        line.Send([.. request, .. request, 4, 0, 0, 0, 10, 0, 0, 0]);
        line.WaitUntil(() => line.Inbox.Count == 4);
        Assert.Equal([2004, 2004, 2004, 10], line.Inbox.Select(frame => frame.Id));
    }

    [Fact]
    public void A_reply_without_fields_is_still_a_record()
    {
        var line = Join().Logic;

        line.Send(line.Codec.Write(new ReqFlashOnlineTask()));

        line.WaitUntil(() => line.Inbox.Count > 0);
        // Even with no fields to carry, the payload must not be empty.
        Assert.Equal([1, 1, 0, 0, 0], line.Inbox.Single().Payload);
    }

    /// <summary>
    /// The lengths tried include 3, too short for the id, and 00004000, which reads as 4,194,304.
    /// </summary>
    [Theory]
    [InlineData("04000000 00000000")] // The close frame.
    [InlineData("03000000 0A000000")]
    [InlineData("FFFFFFFF 0A000000")]
    [InlineData("00004000 0A000000")]
    [InlineData("07000000 D4070000 010203")]
    [InlineData("")] // Well enciphered, but no record.
    public void A_closing_or_malformed_frame_ends_that_connection_only(string hex)
    {
        var (good, bad) = (Connect(Servers.Login), Connect(Servers.Login));

        bad.Send(hex == "" ? bad.Codec.Write(2000, [3, 200, 0, 0, 0]) : Convert.FromHexString(hex.Replace(" ", "")));

        bad.WaitUntil(() => !bad.IsOpen);
        Assert.Null(good.Refusal(new ReqBulletin()));
    }

    [Fact]
    public void A_request_without_a_handler_is_refused_by_its_id() =>
        Assert.Equal("本地服务器不支持这项操作(2036)", Join().Refusal(new ReqGuildBoss()));

    [Fact]
    public void A_peer_that_never_reads_holds_nobody_up_and_is_dropped()
    {
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        deaf.Connect(Servers.Login.Endpoint);
        var reader = Connect(Servers.Login);
        // Both connections must be counted before the loop, which runs only while there are two.
        reader.CatchUp();

        for (var megabytes = 0; megabytes < 40 && Servers.Login.ConnectionCount == 2; megabytes++)
        {
            Servers.Login.Broadcast(new ResBulletin { Line = new string('x', 1 << 20) });
            // The reader must get every broadcast, even while the other peer's data piles up.
            Assert.Single(reader.Take<ResBulletin>());
        }

        Assert.Equal(1, Servers.Login.ConnectionCount);
    }

    [Fact]
    public void A_defect_is_reported_and_refuses_only_its_request()
    {
        var bot = Join();
        // The hook throws for id 600 alone, so the mail request fails inside the server and the
        // next request works as usual.
        Servers.Logic.Ignores = id => id == 600 ? throw new InvalidOperationException() : false;

        Assert.NotNull(bot.Refusal(new ReqMailList()));

        Assert.Null(bot.Refusal(new ReqSkillList()));
        Assert.True(Faults.Remove(Assert.Single(Faults)));
    }
}

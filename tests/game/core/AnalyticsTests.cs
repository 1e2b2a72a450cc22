/*
 * Tests how analytics records are posted, and that compressed and enciphered texts can be read
 * back. The server side is played by hand: Answer accepts one connection, reads the request and
 * replies with a chosen status, so a test decides which attempts fail.
 */
using System.Text;
using System.Web;

namespace Kestmoor.Game.Tests;

public sealed class AnalyticsTests : CoreTest
{
    [Fact]
    public void A_record_is_posted_in_lower_case_ascii_and_retried_after_growing_pauses()
    {
        Configure(settings => settings with { AnalyticsEndpoint = $"127.0.0.1:{Server.Port}" });
        var attempts = 0;
        Player.Expecting(["status code does not indicate success: 500"], "the server fails twice", () =>
        {
            // The callback runs again for each attempt, so the level in a record tells which
            // attempt built it.
            LogPush.NewLog(LogPush.LogType.AdWatch, log => (log.Message, log.RoleLevel) = ("龙\"A\n", ++attempts));
            Answer(500);
            // The first retry follows without a pause, the second after five seconds. Waiting for
            // the log line makes sure the failure has been handled before the next answer.
            Await(() => Logged("send failed will retry in  0ms") == 1);
            Player.Frames(2);
            Answer(500);
            Await(() => Logged("send failed will retry in  5000ms") == 1);
        });
        // 4.9 seconds are just short of the pause, so no third record may exist yet.
        Player.Wait(4.9);
        Assert.Equal(2, attempts);

        Player.Wait(0.2);
        const string Expected = """{"gamename":"kestmoor","type":"adwatch","timesec":0,"sdkname":null,"device":"test-device","""
            + """
            "devicename":"test","message":"\u9f99\"a\n","rolelevel":3}
            """;
        // Level 3 shows that the third attempt sent a newly built record. The capital A arrives in
        // lower case, and the Chinese sign as an ASCII escape.
        Assert.Equal(Expected, Answer(200));
    }

    [Fact]
    public void Packed_and_enciphered_texts_come_back()
    {
        var text = string.Concat(Enumerable.Repeat("鹰巢 moor ", 1000));
        Assert.Equal(text, Compress.DecompressString(Compress.CompressString(text)));
        // DesDecrypt must also take the form in which "_%_" stands for each slash.
        Assert.Equal(text, DESHelper.DesDecrypt(DESHelper.DesEncrypt(text)!.Replace("/", "_%_")));
        Assert.Null(DESHelper.DesDecrypt("no-%-base64"));
    }

    /// <summary>Answers the next post, and returns its record.</summary>
    private string? Answer(int status)
    {
        using var peer = Accept(Server);
        var head = "";
        // Reads single bytes up to the blank line, so that no part of the body is swallowed with
        // the head.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
            head += (char)peer.Read(1)[0];
        Assert.StartsWith("POST /log/push ", head);
        var body = peer.Read(int.Parse(head.Split("Content-Length:")[1].Split('\r')[0], provider: null));
        peer.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        // The body is a form, and its field log holds the record.
        return HttpUtility.ParseQueryString(Encoding.ASCII.GetString(body))["log"];
    }
}

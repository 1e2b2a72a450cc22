using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Journeys.Tests;

/// <summary>A login server that cannot be reached, talks nonsense or never answers is named with what is wrong.</summary>
public sealed class LoginFaultJourneys
{
    [Theory]
    [InlineData("nothing", "没有在运行（连接被拒绝）")]
    [InlineData("garbage", "发来的数据无法解读")]
    public void A_failing_login_server_is_named_with_the_reason(string server, string reason)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var endpoint = $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        if (server == "nothing")
            listener.Stop();
        else
            _ = Serve(listener);
        try
        {
            using var game = new GameJourney();
            _ = game.Servers;
            game.Settings = game.Settings with { LoginEndpoint = endpoint };
            game.Expecting(server == "garbage" ? ["No frame has the length"] : [], "the server sends garbage", () =>
                game.Start().Booted().Shows($"服务器 {endpoint} {reason}"));
            game.Screenshot($"login-server-{server}");
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void A_login_server_that_never_answers_is_named_once_the_wait_is_over()
    {
        // The system takes the connection into the listener's queue, and nothing ever reads from it or answers.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var endpoint = $"127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
        try
        {
            using var game = new GameJourney();
            game.Settings = game.Settings with { LoginEndpoint = endpoint };
            // No bulletin comes from such a server, so the login waits only for the form.
            game.Start().Booted().Agree();
            game.Fill("prelogin/account", GameJourney.Account).Fill("prelogin/pwd", GameJourney.Password).Tap("loginBtn");
            game.Shows("connecting...");
            var said = $"服务器 {endpoint} 没有回应";
            game.Until(() => game.Texts().Exists(text => text.Contains(said)), "the wait to end with the server's name", 15);
            game.Screenshot("login-server-silent");
            Assert.Contains(game.Log, line => line.Level == LogLevel.Warning && line.Message.StartsWith($"{endpoint} did not"));
            Assert.True(game.NodeIsShown("loginBtn"));
        }
        finally
        {
            silent.Stop();
        }
    }

    private static async Task Serve(TcpListener listener)
    {
        try
        {
            using var client = await listener.AcceptSocketAsync();
            await client.SendAsync(new byte[] { 0xff, 0xff, 0xff, 0x7f, 1, 2, 3, 4, 5, 6, 7, 8 });
            // Reads what comes until the game closes the connection.
            while (await client.ReceiveAsync(new byte[4096]) > 0)
            {
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
        {
        }
    }
}

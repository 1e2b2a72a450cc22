using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Journeys.Tests;

/// <summary>A login server that cannot be reached, or talks nonsense, is named with what is wrong.</summary>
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
            game.Start().Booted();
            game.Shows($"服务器 {endpoint} {reason}").Screenshot($"login-server-{server}");
        }
        finally
        {
            listener.Stop();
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

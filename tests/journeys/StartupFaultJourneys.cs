using System.Net;
using System.Net.Sockets;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>A start that meets a server that never answers, or a cache that this machine cannot keep, says so and can be left.</summary>
public sealed class StartupFaultJourneys
{
    private const string Quit = "不再玩会儿了嘛?";

    [Fact]
    public void A_silent_update_server_times_out_into_the_retry_dialog_and_escape_asks_to_quit()
    {
        // It takes the connections and never reads or answers them.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            using var game = new GameJourney();
            game.Settings = game.Settings with { UpdateEndpoint = $"127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}" };
            // The manifest and its signature are asked for together, and neither ends until it times out.
            game.HeldReads = 2;
            game.Start().During(() => Dialog(game), "the silent server to time out");
            Assert.Contains(game.Log, line => line.Level == LogLevel.Error && line.Message.EndsWith(" sent nothing for 20 s."));
            Assert.Contains("请检查网络后重试", Message(game));

            game.Press(Key.Escape).Shows(Quit).Screenshot("update-quit-question");
            game.TapText("取消").Hides(Quit);
            Assert.True(Dialog(game));
            game.TapText("重试").Until(() => !Dialog(game), "the dialog to close");
            game.During(() => Dialog(game), "the retry to time out again");
            game.Press(Key.Escape).Shows(Quit).TapText("确定");
            Assert.True(game.Stage.QuitRequested);
        }
        finally
        {
            silent.Stop();
        }
    }

    [Fact]
    public void A_cache_that_cannot_be_kept_says_where_and_an_unreadable_entry_is_fetched_again()
    {
        using var game = new GameJourney();
        _ = game.Servers;
        var cache = Path.Combine(game.DataDir, "bundles");
        File.WriteAllText(cache, "in the way");
        game.Start().During(() => Dialog(game), "the cache to fail");
        game.Screenshot("update-cache-blocked");
        Assert.Equal($"游戏资源存不进，这里被同名的文件或文件夹占着：\n{cache}\n请移走它后重试。", Message(game));

        File.Delete(cache);
        game.TapText("重试");
        game.Booted();

        // A folder where a kept bundle should be cannot be read, and is dropped and fetched again like a damaged copy.
        game.Restart(() =>
        {
            var kept = Directory.GetFiles(Path.Combine(cache, ScriptLoader.ScriptPackage)).Single();
            File.Delete(kept);
            Directory.CreateDirectory(Path.Combine(kept, "inside"));
        }).Booted();
        Assert.Contains(game.Log, line => line.Level == LogLevel.Warning && line.Message.Contains("cannot be read, so it is fetched"));
        Assert.False(Dialog(game));
    }

    private static string Message(GameJourney game) =>
        game.Stage.Root.Find("ScriptLoader")!.Subtree().Single(node => node.Name == "Dialog").Find("frame/msg")!.Get<Label>()!.Text;

    private static bool Dialog(GameJourney game) =>
        game.Stage.Root.Find("ScriptLoader")?.Subtree().Any(node => node.Name == "Dialog" && node.ActiveInScene) == true;
}

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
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
            game.Expecting([" sent nothing for 20 s."], "the server never answers", () =>
                game.Start().During(() => Dialog(game), "the silent server to time out"));
            Assert.Contains("请检查网络后重试", Message(game));

            game.Press(Key.Escape).Shows(Quit).Screenshot("update-quit-question");
            game.TapText("取消").Hides(Quit);
            Assert.True(Dialog(game));
            game.Expecting([" sent nothing for 20 s."], "the server never answers", () =>
            {
                game.TapText("重试").Until(() => !Dialog(game), "the dialog to close");
                game.During(() => Dialog(game), "the retry to time out again");
            });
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
        game.Expecting([$"The bundle cache cannot keep {cache}"], "a file lies where the cache's folder goes", () =>
            game.Start().During(() => Dialog(game), "the cache to fail"));
        game.Screenshot("update-cache-blocked");
        Assert.Equal($"游戏资源存不进，这里被同名的文件或文件夹占着：\n{cache}\n请移走它后重试。", Message(game));

        File.Delete(cache);
        game.TapText("重试");
        game.Booted();

        // A folder where a kept bundle should be cannot be read, and is dropped and fetched again like a damaged copy.
        // Each failed read of the kept bundle names the cache's folder.
        game.Expecting([cache], "the kept bundle is a folder", () => game.Restart(() =>
        {
            var kept = Directory.GetFiles(Path.Combine(cache, ScriptLoader.ScriptPackage)).Single();
            File.Delete(kept);
            Directory.CreateDirectory(Path.Combine(kept, "inside"));
        }).Booted());
        Assert.Contains(game.Log, line => line.Level == LogLevel.Warning && line.Message.Contains("cannot be read, so it is fetched"));
        Assert.False(Dialog(game));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_cache_on_a_full_disk_or_in_a_read_only_folder_says_so_and_where_and_a_retry_mends_it(string fault)
    {
        using var game = new GameJourney();
        _ = game.Servers;
        var cache = Path.Combine(game.DataDir, "bundles");
        var mend = fault == "full" ? FillTheDisk(cache) : MakeReadOnly(cache);
        try
        {
            game.Expecting([$"The bundle cache cannot keep {cache}"], $"the disk is {fault}", () =>
                game.Start().During(() => Dialog(game), "the cache to fail"));
            game.Screenshot($"update-cache-{fault}");
            var shown = Message(game);
            Assert.DoesNotContain("网络", shown);
            if (fault == "full")
                Assert.Matches($@"^磁盘已满，游戏资源存不进：\n{Regex.Escape(cache)}/\w+\n请腾出空间后重试。$", shown);
            else
                Assert.Equal($"没有权限把游戏资源存进：\n{cache}\n请检查这个文件夹的权限后重试。", shown);
        }
        finally
        {
            mend();
        }

        game.TapText("重试");
        game.Booted();
    }

    /// <summary>
    /// Sends every bundle's draft to the system's full device, as a full disk would refuse it; undoing it takes the links away.
    /// </summary>
    private static Action FillTheDisk(string cache)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Package, Release.ManifestFile)))!;
        var drafts = new List<string>();
        foreach (var (name, item) in manifest["Items"]!.AsObject())
        {
            var draft = Path.Combine(cache, name, $"{item!["Hash"]}.draft");
            Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
            File.CreateSymbolicLink(draft, "/dev/full");
            drafts.Add(draft);
        }

        return () => drafts.ForEach(File.Delete);
    }

    /// <summary>
    /// Makes a folder that nothing may be written into. The rights of a folder do not bind the system's administrator, so as
    /// one the folder is made immutable instead, which binds everyone.
    /// </summary>
    private static Action MakeReadOnly(string folder)
    {
        Directory.CreateDirectory(folder);
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The cache's journeys make their faults as Linux and macOS would.");
        if (!Environment.IsPrivilegedProcess)
        {
            var rights = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return () =>
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(folder, rights);
            };
        }

        Attributes("+i", folder);
        return () => Attributes("-i", folder);
    }

    private static void Attributes(string change, string folder)
    {
        using var chattr = Process.Start("chattr", [change, folder]);
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {folder} failed, so no folder here can be made read-only.");
    }

    private static string Message(GameJourney game) =>
        game.Stage.Root.Find("ScriptLoader")!.Subtree().Single(node => node.Name == "Dialog").Find("frame/msg")!.Get<Label>()!.Text;

    private static bool Dialog(GameJourney game) =>
        game.Stage.Root.Find("ScriptLoader")?.Subtree().Any(node => node.Name == "Dialog" && node.ActiveInScene) == true;
}

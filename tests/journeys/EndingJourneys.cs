/*
 * Ends the game by deleting its data folder, by a signal or by taking its display away, and checks
 * what is left on disk. The first test runs the game inside the test process and sees the quit as
 * a request on the stage. The second runs it as a program of its own, so it reads the exit code,
 * the log and the data folder instead.
 */
using System.Diagnostics;

namespace Kestmoor.Journeys.Tests;

/// <summary>However the game is ended from outside, it ends as a quit does: the world saved and closed, the log complete.</summary>
public sealed class EndingJourneys
{
    [Fact]
    public void A_data_folder_deleted_in_play_is_said_its_preferences_are_written_back_and_the_game_quits_in_order()
    {
        using var game = GameJourney.Enter();
        game.Expecting(["was deleted while the game ran"], "the data folder is deleted", () =>
        {
            Directory.Delete(game.DataDir, recursive: true);
            game.Shows("游戏的数据文件夹被删除了");
        });
        game.Screenshot("data-folder-deleted");
        Assert.Contains($"{game.DataDir}\n本机服务器的角色存档也在其中", string.Concat(game.Texts()));
        Assert.Contains(GameJourney.Account, File.ReadAllText(Path.Combine(game.DataDir, "preferences.json")));

        Assert.False(game.Stage.QuitRequested);
        game.TapText("确定").Until(() => game.Stage.QuitRequested, "the game to quit");
    }

    [Theory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData(null)]
    public void A_signal_or_a_lost_display_ends_the_game_in_order(string? signal)
    {
        using var screen = new VirtualScreen();
        using var game = DesktopProgram.OnScreen(screen);
        var log = game.DataDir["kestmoor.log"];
        // The signal must meet a game whose servers are up, or there would be no open saves to
        // close.
        Logged(log, "服务器连接成功");

        if (signal is null)
            screen.Stop();
        else
            game.Signal(signal);
        // A process killed by the signal itself would report 128 plus its number, 143 for TERM, so
        // 0 means the game quit by its own path.
        Assert.Equal(0, game.WaitForExit());

        var lines = File.ReadAllText(log);
        Assert.Contains("Play time ends.", lines);
        Assert.DoesNotContain("Fault", lines);
        if (signal is null)
            Assert.Contains("The display is gone, so the game quits.", lines);
        // The saves' log is folded into them and removed only when the servers close them.
        Assert.True(File.Exists(game.DataDir["saves/saves.db"]));
        Assert.False(File.Exists(game.DataDir["saves/saves.db-wal"]), "The saves were not closed.");
        Assert.True(File.Exists(game.DataDir["preferences.json"]));
    }

    private static void Logged(string log, string line)
    {
        // The log may not exist yet, so a missing file reads as empty; the loop ends at the line
        // or fails after 60 seconds.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            var text = File.Exists(log) ? File.ReadAllText(log) : "";
            if (text.Contains(line))
                return;
            Assert.True(waited.Elapsed.TotalSeconds < 60, $"Expected \"{line}\" in the log:\n{text}");
        }
    }
}

/*
 * Starts the desktop program twice without a display, and checks that the last session's log
 * survives unchanged as the old log while the current log tells of a single failure.
 */
namespace Kestmoor.Journeys.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void Failed_starts_in_a_row_keep_the_last_sessions_log_and_log_why_they_failed()
    {
        using var folder = new ScratchFolder();
        const string session = "2026-01-01 10:00:00.000 Info    The scene Game is on the screen, 900 ms after the process started.\n";
        folder.Write("kestmoor.log", session);

        // One failure would not be enough: a program that moved its log aside at each start would
        // lose the session only at the second.
        for (var start = 0; start < 2; start++)
        {
            using var game = new DesktopProgram("Kestmoor", new() { ["DISPLAY"] = null }, "--DataDir=" + folder.Path);
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains("There is no display", game.Errors);
        }

        Assert.Equal(session, File.ReadAllText(folder["kestmoor.old.log"]));
        var failed = File.ReadAllText(folder["kestmoor.log"]);
        Assert.Contains("Error   Kestmoor: There is no display", failed);
        Assert.Single(failed.Split('\n'), line => line.Contains("There is no display"));
    }
}

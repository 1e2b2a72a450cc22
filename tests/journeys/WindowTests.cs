/*
 * Runs the built programs as processes of their own and judges them from outside, by exit code,
 * error output, log and, on a VirtualScreen, by pixels. Where a window takes input, a headless
 * twin with the same layout first tells where things are and, for the game itself, which colours
 * belong there. The tests then wait for a printed line, a logged line or a look before they go on,
 * because the real program runs at its own pace. A screen is made before its program, which needs
 * the display's name, and so is disposed after it.
 */
using System.Diagnostics;
using Kestmoor.Servers;
using SkiaSharp;
using Xunit.Sdk;

namespace Kestmoor.Journeys.Tests;

public sealed class WindowTests
{
    // The virtual screen's OpenGL always draws on the processor, so the window gives it up for Skia's own drawing.
    [Theory]
    [InlineData("gl", "libGL.so.1", "draws on the processor, so Skia draws by itself")]
    [InlineData("software", "libnone.so", "Drawing without OpenGL")]
    public void The_real_window_draws_and_takes_real_input_also_after_a_resize(string name, string glLibrary, string announcement)
    {
        // The headless gallery has the same layout, and tells where things are.
        using var twin = GalleryJourneys.Open();
        using var screen = new VirtualScreen();
        // The two runs differ in the OpenGL library and in the audio driver, and the announcement
        // tells which way of drawing was taken.
        using var game = new DesktopProgram("Kestmoor.Gallery", new()
        {
            ["DISPLAY"] = screen.Display,
            ["SDL_OPENGL_LIBRARY"] = glLibrary,
            ["SDL_AUDIO_DRIVER"] = name == "gl" ? "dummy" : "none",
            ["LC_ALL"] = "C.UTF-8",
        });
        game.Prints(announcement);
        game.Prints("ready");
        Assert.Equal(new Viewport(506, 900), screen.Viewport);
        screen.OnWindow("windowfocus");
        Looks(screen, $"window-{name}");

        // The twin's points are in design units, and MoveTo turns them into pixels by the window's
        // size at that moment. The same twin therefore still serves after the resize.
        screen.Click(twin.PointOf("sort"));
        game.Prints("sort clicked");
        // The window moves before it grows so that it stays on the 1280x1000 screen: 20 + 1100 =
        // 1120 and 20 + 700 = 720. Capture copies whole rows from the screen's pixels, and a
        // window over the right edge would take in the start of the next row.
        screen.OnWindow("windowmove", 20, 20);
        screen.OnWindow("windowsize", 1100, 700);
        Looks(screen, $"window-{name}-resized");

        screen.Click(twin.PointOf("account"));
        // The last letter is there for BackSpace to remove. The pauses give the window time to
        // take the focus and each key.
        screen.Xdotool("sleep", 0.3, "type", "--delay", 200, "云间剑客x");
        // After BackSpace the field holds 云间剑客, which ctrl+a and ctrl+c copy. End drops the
        // selection, so ctrl+v adds a second 云间剑客 behind the first; without End it would replace
        // the first, and the name would be printed once.
        screen.Xdotool("key", "BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");
        game.Prints("account 云间剑客云间剑客");

        // The button goes down and up in separate calls, so the move between them is a drag.
        screen.MoveTo(twin.PointOf("knob"));
        screen.Xdotool("mousedown", 1);
        screen.MoveTo(new Vector2(350, 0));
        screen.Xdotool("mouseup", 1);
        game.Prints("volume 100%");

        // The list comes to rest only if the frames go on while the window is away.
        screen.MoveTo(twin.PointOf("row1"));
        // Button 5 is the mouse wheel turned down in X. The two turns come 1 ms apart, so that the
        // window can go away while the list still moves.
        screen.Xdotool("click", "--repeat", 2, "--delay", 1, 5);
        screen.OnWindow("windowunmap");
        game.Prints("list 65%");
        screen.OnWindow("windowmap");
        screen.OnWindow("windowfocus");
        game.Prints("focus True");

        screen.Xdotool("key", "Escape");
        Assert.Equal(0, game.WaitForExit());
        var log = File.ReadAllText(game.DataDir["kestmoor.log"]);
        Assert.EndsWith("quit\n", log);
        Assert.DoesNotContain("Fault", log);
        // Only the part before the first click is searched, because hiding and showing the window
        // later does log a change of focus.
        Assert.DoesNotContain("focus", log[..log.IndexOf("sort clicked", StringComparison.Ordinal)]);
    }

    [Fact]
    public void A_new_player_goes_in_through_the_real_window_and_quits_with_escape()
    {
        // PointsOnTheWayIn plays the same way on a headless twin. It returns the points by name
        // and fills looks with the colours around them. The steps up to "set out" are named there,
        // and the callback adds "main" and "quit".
        var looks = new Dictionary<string, SKColor>();
        var points = GameJourney.PointsOnTheWayIn(
            (twin, take) =>
            {
                twin.TapText("提灯出发");
                // The day's rewards open on their own, over the main screen, in the window too.
                take("main", twin.OnMainScreen(closePopups: false).PointOfText("每日奖励"));
                twin.Press(Key.Escape).Shows("确定");
                take("quit", twin.PointOf("yesBtn"));
            },
            looks);

        using var screen = new VirtualScreen();
        using var game = DesktopProgram.OnScreen(screen);
        var log = game.DataDir["kestmoor.log"];
        // The log is awaited before the first input, so the game is known to be running and
        // connected by then.
        Logged(log, "服务器连接成功", 1);
        screen.OnWindow("windowfocus");
        // The real game runs on real time, so each step waits until the window looks as the twin's did there.
        Shows(screen, looks, points, "bulletin");
        Capture(screen, "window-bulletin");
        screen.Click(points["bulletin"]);
        Shows(screen, looks, points, "store");
        // Both points belong to the screen just waited for, so the clicks follow each other
        // without another look. The agreement comes first, as in the other journeys.
        screen.Click(points["agree"]);
        screen.Click(points["store"]);
        Logged(log, "Play time begins.", 1);
        Shows(screen, looks, points, "server");
        screen.Click(points["server"]);
        Shows(screen, looks, points, "enter");
        screen.Click(points["enter"]);
        // The login connection closes once a server is chosen.
        Logged(log, "network is closed!", 1);
        Shows(screen, looks, points, "set out");
        Capture(screen, "window-create-role");
        screen.Click(points["set out"]);

        Shows(screen, looks, points, "main");
        Capture(screen, "window-main-screen");

        screen.Xdotool("key", "Escape");
        Shows(screen, looks, points, "quit");
        screen.Click(points["quit"]);
        // The game must have ended before its saves are opened below, so that its last writes are
        // in them and two servers do not share one folder.
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("Fault", File.ReadAllText(log));

        using var servers = new LocalServers(new ServerOptions(game.DataDir["saves"]));
        var role = Assert.Single(servers.World.Players.All());
        // The test clicks on no job, so the role has the one that the screen offers at first.
        Assert.Equal(LogicSer.JobEnum.Warrior, (LogicSer.JobEnum)role.Info.Job);
    }

    /// <summary>
    /// DISPLAY is unset in all the cases, yet the errors hold a single line. Advice about a setting
    /// or a font therefore also shows that its check comes before the one for the display.
    /// </summary>
    [Theory]
    [InlineData("--Volume=3", false, "is not a setting")]
    [InlineData("--DataDir=", false, "DataDir is empty")]
    [InlineData("--DataDir=/dev/null/game", false, "cannot be written to")]
    [InlineData("--LoginEndpoint=example.com", false, "LoginEndpoint must be an IPv4 address and a port")]
    [InlineData("--UpdatePublicKey=abcd", false, "UpdatePublicKey must be")]
    [InlineData("--CipherKey=short", false, "CipherKey must be 8 ASCII characters")]
    [InlineData("--UpdateEndpoint=http://10.0.0.2:80", false, "UpdateEndpoint must be a host and a port")]
    [InlineData(null, false, "There is no display")]
    [InlineData(null, true, "No Chinese font")]
    public void What_keeps_the_game_from_starting_is_said_in_one_line(string? argument, bool withoutFonts, string advice)
    {
        using var folder = new ScratchFolder();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null };
        // A font configuration that names no folders hides whatever fonts the machine has
        // installed.
        if (withoutFonts)
            environment["FONTCONFIG_FILE"] = folder.Write("fonts.conf", "<fontconfig />");
        using var game = new DesktopProgram("Kestmoor", environment, argument is null ? [] : [argument]);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(advice, game.Errors);
        Assert.DoesNotContain('\n', game.Errors);
    }

    [Theory]
    [InlineData(false, "although this data folder has played before, nor any copy of them. A new world begins.")]
    [InlineData(true, "were damaged (SQLite Error 26: 'file is not a database'). They are kept as saves.damaged-")]
    public void What_the_servers_did_about_missing_or_damaged_saves_is_said_in_one_line(bool damaged, string notice)
    {
        var dataDir = new ScratchFolder();
        if (damaged)
        {
            // Opening and closing the servers leaves a real saves.db. OpenWrite does not shorten
            // the file, so the 100 zero bytes replace just SQLite's header, and the rest stays.
            // SQLite then answers with error 26.
            new LocalServers(new ServerOptions(dataDir["saves"])).Dispose();
            using (var save = File.OpenWrite(dataDir["saves/saves.db"]))
                save.Write(new byte[100]);
        }
        else
        {
            // Preferences without saves are the sign that this folder has played before.
            dataDir.Write("preferences.json", """{ "userAccount": "ann" }""");
        }

        // Without a display the start ends, but only once the servers have opened.
        using var game = new DesktopProgram("Kestmoor", new() { ["DISPLAY"] = null }, dataDir);

        Assert.Equal(1, game.WaitForExit());
        // The missing display is reported in the same output, so the line about the saves is
        // picked out by its word.
        var line = Assert.Single(game.Errors.Split('\n'), line => line.Contains("saves", StringComparison.Ordinal));
        Assert.StartsWith("Kestmoor: ", line);
        Assert.Contains(notice, line);
        // Only the damaged world has a copy to return to; the other case begins a new one.
        if (damaged)
            Assert.EndsWith("was restored.", line);
    }

    // The update screen runs while the world opens its saves, so a world that cannot open ends the game after it has shown.
    [Fact]
    public void Saves_that_cannot_be_opened_end_the_game_in_one_line_also_once_the_window_shows()
    {
        var dataDir = new ScratchFolder();
        // A file under this name keeps the servers from making their folder.
        dataDir.Write("saves", "a file where the saves' folder belongs");
        using var screen = new VirtualScreen();
        using var game = new DesktopProgram("Kestmoor", new()
        {
            ["DISPLAY"] = screen.Display,
            ["SDL_AUDIO_DRIVER"] = "dummy",
            ["LC_ALL"] = "C.UTF-8",
        },
            dataDir);

        Assert.Equal(1, game.WaitForExit());
        Assert.StartsWith("Kestmoor: The local servers cannot start: ", game.Errors);
        Assert.DoesNotContain('\n', game.Errors);
        Assert.Contains("The local servers cannot start", File.ReadAllText(dataDir["kestmoor.log"]));
    }

    [Theory]
    [InlineData(192)]
    [InlineData(64)]
    public void Too_few_open_files_are_said_as_such(int most)
    {
        // The whole text is compared, so even with 64 files no further error may follow the
        // message.
        using var game = DesktopProgram.WithOpenFiles(most, "Kestmoor", new() { ["DISPLAY"] = null });
        Assert.Equal(1, game.WaitForExit());
        Assert.Equal($"Kestmoor: The system lets the game open only {most} files at once, and it needs 256. "
            + "Raise the limit (ulimit -n 256, or LimitNOFILE in a service) and start again.", game.Errors);
    }

    [Fact]
    public void The_help_lists_every_setting_and_starts_nothing()
    {
        using var game = new DesktopProgram("Kestmoor", new() { ["DISPLAY"] = null }, "--help");
        string[] settings =
        [
            "DataDir", "LoginEndpoint", "UpdateEndpoint", "UpdatePublicKey", "AnalyticsEndpoint", "CipherKey", "CipherIv",
            "Store", "StoreAClientId", "StoreBGameId", "AdUnitId", "KESTMOOR_<Key>",
        ];
        Array.ForEach(settings, game.Prints);
        Assert.Equal(0, game.WaitForExit());
        // A game that starts writes this log, so its absence shows that the help came first and
        // ended the program.
        Assert.False(File.Exists(game.DataDir["kestmoor.log"]));
    }

    /// <summary>
    /// A wait ends as soon as the look is right, so this long limit costs time only in a failing
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The name must be a key of both dictionaries. The look is a mean colour with a tolerance, so
    /// small differences in drawing between window and twin do not matter.
    /// </summary>
    private static void Shows(VirtualScreen screen, Dictionary<string, SKColor> looks, Dictionary<string, Vector2> points, string name) =>
        Assert.True(screen.Shows(looks[name], points[name], Patience), $"The window never looked as the twin did at \"{name}\".");

    /// <summary>Waits until a line has been logged so many times.</summary>
    private static void Logged(string log, string line, int times)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            var text = File.Exists(log) ? File.ReadAllText(log) : "";
            // Splitting gives one part more than there are occurrences: a line logged once gives 2
            // parts, and 2 > 1 ends the wait. More occurrences than asked for pass too.
            if (text.Split(line).Length > times)
                return;
            // The loop has no condition of its own, so this limit is what ends it when the line
            // never comes, with the log in the message.
            Assert.True(waited.Elapsed.TotalSeconds < 60, $"Expected \"{line}\" {times} times in the log:\n{text}");
        }
    }

    private static void Capture(VirtualScreen screen, string name)
    {
        using var picture = screen.Capture();
        using var file = picture.Encode(SKEncodedImageFormat.Jpeg, 95);
        File.WriteAllBytes(Path.Combine(Folders.Screens, name + ".jpg"), file.ToArray());
    }

    /// <summary>Waits until the window shows the gallery, and keeps the picture.</summary>
    private static void Looks(VirtualScreen screen, string name)
    {
        // The picture is written before it is checked, and over the previous one, so after a
        // failure the file shows what was last seen.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            using var picture = screen.Capture();
            using var file = picture.Encode(SKEncodedImageFormat.Jpeg, 95);
            File.WriteAllBytes(Path.Combine(Folders.Screens, name + ".jpg"), file.ToArray());
            // For 20 seconds a failed check only leads to the next try. After that the filter no
            // longer matches, and the check's own exception fails the test with its own message.
            try
            {
                GalleryLooks.Check(picture);
                return;
            }
            catch (XunitException) when (waited.Elapsed.TotalSeconds < 20)
            {
            }
        }
    }
}

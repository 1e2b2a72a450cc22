using System.Globalization;
using System.Text.RegularExpressions;
using Kestmoor.Driver;
using Kestmoor.Engine;
using Kestmoor.Journeys.Tests;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>
/// The real game in its window, local servers included, beside a bare window of the same library and size: how soon a start
/// shows the login page, what a fight holds in memory, and what fighting costs the processor in sight, at either quality's
/// frame rate, and while the window is away.
/// </summary>
internal static partial class WindowSuite
{
    private const int Starts = 5;
    private static readonly Viewport UsualScreen = new(1920, 1080);
    private const double StartTarget = 2, MemoryTarget = 1.5;
    private const double InSightTarget = 0.1, InSightLowTarget = 0.05, ProcessorTarget = 0.01;

    // The option that sets the frame rate, false for the low quality's 30 frames a second.
    private const string QualityKey = "gameQualitySetting";

    // The file in which the game keeps the device's id, which the store login binds the account to.
    private const string DeviceIdFile = "device-id";

    private static readonly TimeSpan fightBeforeMeasuring = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan awayBeforeMeasuring = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan processorSpan = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan inSightSpan = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Measure()
    {
        // The window takes a share of the screen, and what it costs grows with its size: without a display of its own the
        // suite makes one of a usual desktop's size, so that runs on any machine measure the same window.
        using var screen = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? new VirtualScreen(UsualScreen.Width, UsualScreen.Height)
            : null;
        if (screen is not null)
            Environment.SetEnvironmentVariable("DISPLAY", screen.Display);

        using var dataDir = new ScratchFolder();
        var (size, fightMemory, inSight, processor) = FirstStart(dataDir.Path, measureAway: true);
        Console.WriteLine($"  the window is {size.Width} x {size.Height} on {(screen is null ? "the display given" : $"a screen of {UsualScreen.Width} x {UsualScreen.Height}")}");
        double inSightLow;
        using (var lowQuality = new ScratchFolder())
        {
            // With preferences but no device's id, a folder looks like one whose id was lost, and the store login asks first.
            File.WriteAllText(Path.Combine(lowQuality.Path, "preferences.json"), $"{{\"{QualityKey}\": \"False\"}}");
            File.Copy(Path.Combine(dataDir.Path, DeviceIdFile), Path.Combine(lowQuality.Path, DeviceIdFile));
            inSightLow = FirstStart(lowQuality.Path, measureAway: false).InSight;
        }

        // In turns, so that other load on the machine weighs on both alike.
        List<double> starts = [], bareStarts = [];
        for (var start = 0; start < Starts; start++)
        {
            using (var game = WindowProgram.Game(dataDir.Path))
            {
                starts.Add(double.Parse(game.Logged(LoginPageShown()).Groups[1].Value, CultureInfo.InvariantCulture));
                game.Quit();
            }

            using var bare = WindowProgram.Bare(size);
            bareStarts.Add(double.Parse(bare.FirstLine(), CultureInfo.InvariantCulture));
            bare.Quit();
        }

        long bareMemory;
        using (var bare = WindowProgram.Bare(size))
        {
            bare.FirstLine();
            Thread.Sleep(awayBeforeMeasuring);
            bareMemory = bare.Memory;
            bare.Quit();
        }

        return
        [
            new Figure("warm start to the login page", starts.Median(), "ms", "bare window's 1st frame", bareStarts.Median(),
                StartTarget),
            new Figure("memory in a fight", fightMemory / 1e6, "MB", "bare window's", bareMemory / 1e6, MemoryTarget),
            new Figure("fight in sight, 60 a second, servers", inSight * 100, "%", "one core", 100, InSightTarget),
            new Figure("fight in sight, 30 a second, servers", inSightLow * 100, "%", "one core", 100, InSightLowTarget),
            new Figure("hidden and fighting, with servers", processor * 100, "%", "one core", 100, ProcessorTarget),
        ];
    }

    /// <summary>
    /// Starts the game on a data folder without an account, goes in as a new player would, lets the role fight in sight, and
    /// then hides the window. Returns the window's size, the memory held in the fight and the shares of one core used in
    /// sight and, if measured, while hidden.
    /// </summary>
    private static (Viewport Size, long Memory, double InSight, double Away) FirstStart(string dataDir, bool measureAway)
    {
        // The game runs on real time, so each step waits until the window looks as the twin's did there, whatever the load.
        // The day's rewards open over the fight of a new account, and are closed as a player would close them.
        var looks = new Dictionary<string, SKColor>();
        var points = GameJourney.PointsOnTheWayIn(
            (twin, take) =>
            {
                twin.TapText("提灯出发");
                take("close", twin.PointOf(twin.OnMainScreen(closePopups: false).OpenModalPage()!.Path));
            },
            looks);
        using var game = WindowProgram.Game(dataDir);
        game.Logged(LoginPageShown());
        var size = game.Size;
        game.Logged(new Regex("服务器连接成功"));
        ClickWhenShown("bulletin");
        game.Shows(looks["store"], points["store"]);
        game.Click(points["agree"]);
        game.Click(points["store"]);
        game.Logged(new Regex("Play time begins"));
        // A new account has played on no server yet, so none is chosen for it.
        ClickWhenShown("server");
        ClickWhenShown("enter");
        game.Logged(new Regex("network is closed"));
        ClickWhenShown("set out");
        ClickWhenShown("close");

        Thread.Sleep(fightBeforeMeasuring);
        var memory = game.Memory;
        Console.WriteLine($"    memory in a fight: {ResidentParts.MappingsHeader}");
        Console.WriteLine($"      {ResidentParts.Format(game.Parts)}");
        var inSight = game.ProcessorShare(inSightSpan);
        var away = 0.0;
        if (measureAway)
        {
            game.Hide();
            Thread.Sleep(awayBeforeMeasuring);
            away = game.ProcessorShare(processorSpan);
        }

        game.Quit();
        return (size, memory, inSight, away);

        void ClickWhenShown(string name)
        {
            game.Shows(looks[name], points[name]);
            game.Click(points[name]);
        }
    }

    [GeneratedRegex(@"The scene Game is on the screen, (\d+) ms after the process started")]
    private static partial Regex LoginPageShown();
}

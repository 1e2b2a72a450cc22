using System.Globalization;
using System.Text.RegularExpressions;
using Kestmoor.Driver;
using Kestmoor.Engine;
using Kestmoor.Journeys.Tests;

namespace Kestmoor.Benchmarks;

/// <summary>
/// The real game in its window, local servers included, beside a bare window of the same library and size: how soon a start
/// shows the login page, what a fight holds in memory, and what fighting costs the processor while the window is away.
/// </summary>
internal static partial class WindowSuite
{
    private const int Starts = 5;
    private const double StartTarget = 4, MemoryTarget = 2.5, ProcessorTarget = 0.03;

    private static readonly TimeSpan fightBeforeMeasuring = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan awayBeforeMeasuring = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan processorSpan = TimeSpan.FromSeconds(60);

    public static IEnumerable<Figure> Measure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("  skipped: there is no display; set DISPLAY, for example to an Xvfb server's");
            return [];
        }

        using var dataDir = new ScratchFolder();
        var (size, fightMemory, processor) = FirstStart(dataDir.Path);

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
            new Figure("hidden and fighting, with servers", processor * 100, "%", "one core", 100, ProcessorTarget),
        ];
    }

    /// <summary>
    /// Starts the game on an empty data folder, goes in as a new player would, lets the role fight, and hides the window.
    /// Returns the window's size, the memory held in the fight and the share of one core used while hidden.
    /// </summary>
    private static (Viewport Size, long Memory, double Processor) FirstStart(string dataDir)
    {
        var points = GameJourney.PointsOnTheWayIn();
        using var game = WindowProgram.Game(dataDir);
        game.Logged(LoginPageShown());
        var size = game.Size;
        game.Logged(new Regex("服务器连接成功"));
        Thread.Sleep(1500);
        game.Click(points["bulletin"]);
        Thread.Sleep(300);
        game.Click(points["agree"]);
        game.Click(points["store"]);
        game.Logged(new Regex("Play time begins"));
        Thread.Sleep(500);
        game.Click(points["enter"]);
        game.Logged(new Regex("network is closed"));
        Thread.Sleep(2000);
        game.Click(points["set out"]);

        Thread.Sleep(fightBeforeMeasuring);
        var memory = game.Memory;
        game.Hide();
        Thread.Sleep(awayBeforeMeasuring);
        var before = game.ProcessorTime;
        Thread.Sleep(processorSpan);
        var processor = (game.ProcessorTime - before) / processorSpan;
        game.Quit();
        return (size, memory, processor);
    }

    [GeneratedRegex(@"The scene Game is on the screen, (\d+) ms after the process started")]
    private static partial Regex LoginPageShown();
}

using System.Diagnostics;
using System.Runtime;
using Kestmoor.Engine;
using Kestmoor.Journeys.Tests;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>
/// Opens every page that a player can open, the first time and again, and times the call, the frame and its drawing on the
/// processor at 720 by 1280: the modal pages as they are registered, the main panels and the tabs of those that have tabs.
/// They are timed in a process that runs the program's precompiled libraries with its runtime settings, and the game's code
/// from its bundle for good, as the program does: a first opening is mostly compiling, which differs most between the two.
/// </summary>
internal static class PagesSuite
{
    private const double FrameMills = 1000.0 / 60;
    private const double FirstFrames = 1, LaterFrames = 0.25;
    private const string BottomTabs = "tabs/";
    private const double Settle = 0.5;
    private const int LaterOpenings = 5;

    public static IEnumerable<Figure> Measure() => GamesRuntime.Measure("pages", asShipped: true, MeasureHere);

    private static List<Figure> MeasureHere()
    {
        var openings = OpenAndCloseAllAsInTheProgram();

        foreach (var opening in openings.Where(opening => opening.Faults.Count > 0))
            Console.WriteLine($"  {opening.Name} logged faults on opening: {string.Join(" / ", opening.Faults)}");
        foreach (var (name, first, again, _, spent) in openings)
        {
            if (first > FirstFrames * FrameMills || again > LaterFrames * FrameMills)
            {
                Console.WriteLine($"  {name,-26} first {first,6:N2} ms (call {spent.Call,5:N1}, tick {spent.Tick,5:N1}, "
                    + $"draw {spent.Draw,5:N1}; compiling {spent.Compiling,4:N1} ms, {spent.Methods,3} methods), again {again,6:N2} ms  MISSED");
            }
        }

        var worstFirst = openings.MaxBy(opening => opening.First)!;
        var worstAgain = openings.MaxBy(opening => opening.Again)!;
        return
        [
            new Figure($"open {openings.Count} pages, worst first", worstFirst.First, "ms", $"frame ({worstFirst.Name})",
                FrameMills, FirstFrames),
            new Figure($"open {openings.Count} pages, worst again", worstAgain.Again, "ms", $"frame ({worstAgain.Name})",
                FrameMills, LaterFrames),
        ];
    }

    /// <summary>Opens and closes each page twice in a game whose code is loaded for good, as the program loads it.</summary>
    private static List<Opening> OpenAndCloseAllAsInTheProgram()
    {
        GameJourney.FreesCode = false;
        try
        {
            using var game = GameJourney.Enter(role => role.Info.Level = 60);
            return OpenAndCloseAll(game);
        }
        finally
        {
            GameJourney.FreesCode = true;
        }
    }

    /// <summary>Opens and closes each page twice, timing both openings.</summary>
    public static List<Opening> OpenAndCloseAll(GameJourney game)
    {
        using var surface = SKSurface.Create(new SKImageInfo(FrameTiming.Viewport.Width, FrameTiming.Viewport.Height));

        // The fight behind the pages is drawn once first, as a player sees it before any tap; otherwise the first page timed
        // would pay for the fight's own first frame at this size.
        game.Stage.Draw(surface.Canvas, FrameTiming.Viewport);
        return [.. ModalPages(game, surface), .. Panels(game, surface)];
    }

    /// <param name="FirstSpent">What the first opening spent its time on.</param>
    internal sealed record Opening(string Name, double First, double Again, List<string> Faults, Spent FirstSpent);

    /// <summary>
    /// The milliseconds of an opening in the call that opens the page, the tick after it and the drawing, and those that the
    /// main thread spent among them compiling code, with the number of methods compiled.
    /// </summary>
    internal readonly record struct Spent(double Call, double Tick, double Draw, double Compiling, long Methods)
    {
        public double Total => Call + Tick + Draw;
    }

    /// <summary>Each registered modal page, opened on the page stack and closed again.</summary>
    private static IEnumerable<Opening> ModalPages(GameJourney game, SKSurface surface)
    {
        var pages = GameModule.Type("SecondPage");
        var instance = GameModule.Property(pages, "instance");
        var registered = ((System.Collections.IDictionary)GameModule.Field(pages, "pageMap", instance)!).Keys.Cast<object>();
        foreach (var type in registered.OrderBy(type => type.ToString(), StringComparer.Ordinal).ToList())
        {
            yield return Time(game, surface, type.ToString()!,
                () => GameModule.Call(pages, "OpenSecondPage", null, type, false),
                () => GameModule.Call(pages, "CloseSecondPage", null));
        }
    }

    /// <summary>The main panels through their tabs in the bottom bar, and within each the tabs of its first tab group.</summary>
    private static IEnumerable<Opening> Panels(GameJourney game, SKSurface surface)
    {
        var bar = game.Find(BottomTabs + "battleBtn").Parent!;
        var home = bar.Find("battleBtn")!.Get<Toggle>()!;
        foreach (var tab in bar.Children.Select(node => node.Get<Toggle>()).OfType<Toggle>().Where(tab => tab != home).ToList())
        {
            yield return Time(game, surface, tab.Node.Name, () => tab.IsOn = true, () => home.IsOn = true);

            tab.IsOn = true;
            game.Wait(Settle);
            var group = game.Stage.Root.Subtree()
                .FirstOrDefault(node => node.ActiveInScene && node.Get<ToggleGroup>() is { Members.Count: > 1 } && node != bar.Parent)
                ?.Get<ToggleGroup>();
            var inner = group?.Members.Where(member => member.Node.ActiveInScene).ToList() ?? [];
            foreach (var member in inner.Skip(1))
            {
                var first = inner[0];
                yield return Time(game, surface, $"{tab.Node.Name}/{member.Node.Name}",
                    () => member.IsOn = true, () => first.IsOn = true);
            }

            home.IsOn = true;
            game.Wait(Settle);
        }
    }

    /// <summary>
    /// Times the first opening, and the median of several later ones: one frame alone may meet a collection or the scheduler,
    /// and a first opening happens only once.
    /// </summary>
    private static Opening Time(GameJourney game, SKSurface surface, string name, Action open, Action close)
    {
        Spent first = default;
        List<double> later = [];
        var faults = game.ExpectFaults(() =>
        {
            first = Frame(game, surface, open);
            for (var opening = 0; opening < LaterOpenings; opening++)
            {
                game.Wait(Settle);
                close();
                game.Wait(Settle);
                later.Add(Frame(game, surface, open).Total);
            }

            game.Wait(Settle);
            close();
            game.Wait(Settle);
        });
        return new Opening(name, first.Total, later.Median(), faults, first);
    }

    /// <summary>The milliseconds from the tap to a drawn frame that shows its result.</summary>
    private static Spent Frame(GameJourney game, SKSurface surface, Action open)
    {
        game.Clock.Advance(TimeSpan.FromMilliseconds(FrameMills));
        var (compiling, methods) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
        var start = Stopwatch.GetTimestamp();
        open();
        var opened = Stopwatch.GetTimestamp();
        game.Stage.Tick();
        var ticked = Stopwatch.GetTimestamp();
        game.Stage.Draw(surface.Canvas, FrameTiming.Viewport);
        var drawn = Stopwatch.GetTimestamp();
        return new Spent(Stopwatch.GetElapsedTime(start, opened).TotalMilliseconds,
            Stopwatch.GetElapsedTime(opened, ticked).TotalMilliseconds, Stopwatch.GetElapsedTime(ticked, drawn).TotalMilliseconds,
            (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true) - methods);
    }
}

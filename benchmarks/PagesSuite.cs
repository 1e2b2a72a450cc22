using System.Diagnostics;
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
    private const double FirstFrames = 2, LaterFrames = 0.5;
    private const string BottomTabs = "tabs/";
    private const double Settle = 0.5;
    private const int LaterOpenings = 5;

    public static IEnumerable<Figure> Measure() => GamesRuntime.Measure("pages", asShipped: true, MeasureHere);

    private static List<Figure> MeasureHere()
    {
        var openings = OpenAndCloseAllAsInTheProgram();

        foreach (var (name, _, _, faults) in openings.Where(opening => opening.Faults.Count > 0))
            Console.WriteLine($"  {name} logged faults on opening: {string.Join(" / ", faults)}");
        foreach (var (name, first, again, _) in openings)
        {
            if (first > FirstFrames * FrameMills || again > LaterFrames * FrameMills)
                Console.WriteLine($"  {name,-36} first {first,7:N2} ms, again {again,7:N2} ms  MISSED");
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

    internal sealed record Opening(string Name, double First, double Again, List<string> Faults);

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
        double first = 0;
        List<double> later = [];
        var faults = game.ExpectFaults(() =>
        {
            first = Frame(game, surface, open);
            for (var opening = 0; opening < LaterOpenings; opening++)
            {
                game.Wait(Settle);
                close();
                game.Wait(Settle);
                later.Add(Frame(game, surface, open));
            }

            game.Wait(Settle);
            close();
            game.Wait(Settle);
        });
        return new Opening(name, first, later.Median(), faults);
    }

    /// <summary>The milliseconds from the tap to a drawn frame that shows its result.</summary>
    private static double Frame(GameJourney game, SKSurface surface, Action open)
    {
        game.Clock.Advance(TimeSpan.FromMilliseconds(FrameMills));
        var start = Stopwatch.GetTimestamp();
        open();
        game.Stage.Tick();
        game.Stage.Draw(surface.Canvas, FrameTiming.Viewport);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

using System.Numerics;
using Kestmoor.Driver;
using Kestmoor.Engine;
using Kestmoor.Gallery;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>What the engine adds to Skia's own work, drawing on the processor at 720 by 1280.</summary>
internal static class EngineSuite
{
    public static IEnumerable<Figure> Measure() => [BusyFrame(), StillFrame()];

    /// <summary>Times each frame beside the replay of that very frame's draw calls.</summary>
    private static Figure BusyFrame()
    {
        using var game = new Journey();
        BuildBusyScene(game.Stage);
        var (frames, replays, _, _, _) = FrameTiming.Measure(game);
        game.Screenshot("bench-busy-scene");
        return new Figure("busy scene, update and draw", frames.Median(), "ms", "replay of its calls", replays.Median(), Target: 1.5);
    }

    /// <summary>
    /// The gallery, with the pointer resting on a button, is drawn anew in every frame although it need not be.
    /// </summary>
    private static Figure StillFrame()
    {
        using var game = new Journey();
        using var surface = SKSurface.Create(new SKImageInfo(FrameTiming.Viewport.Width, FrameTiming.Viewport.Height));
        GalleryPage.Open(game.Stage, PackageFolder);
        game.Hover(game.PointOf("sort"));

        long before = 0;
        for (var i = 0; i < FrameTiming.WarmUpFrames + FrameTiming.MeasuredFrames; i++)
        {
            if (i == FrameTiming.WarmUpFrames)
                before = GC.GetAllocatedBytesForCurrentThread();
            // The stage's own frame alone: a journey's step allocates for its checks.
            game.MakeReadyForFrame();
            game.Stage.Tick();
            game.Stage.Draw(surface.Canvas, FrameTiming.Viewport);
        }

        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / FrameTiming.MeasuredFrames;
        return new Figure("still frame, allocated", bytes, "B", "nothing", 0, Target: 1);
    }

    private static string PackageFolder => Path.Combine(Folders.ProgramOf("Kestmoor.Gallery"), "package");

    private static void BuildBusyScene(Stage stage)
    {
        const int Side = 40;
        GalleryPage.OpenBundles(stage, PackageFolder);
        var tiles = new TileMap { Columns = Side, Tiles = [.. Enumerable.Repeat(1, Side * Side)] };
        tiles.Palette = [stage.Bundles.Find<Sprite>("gallery_p/flagstone")!];
        stage.Root.AddChild("map").Add(tiles).Node.Position = new Vector2(-Side / 2f, Side / 2f);

        var random = new Random(1);
        for (var i = 0; i < 200; i++)
        {
            var role =
                stage.Root.AddChild("role").Add(new WorldSprite { Sprite = stage.Bundles.Find<Sprite>("gallery_p/token") }).Node;
            role.Position = Somewhere();
            role.MoveTo(Somewhere(), 4).Looped(Tween.Forever, backAndForth: true);
            if (i % 2 == 0)
                continue;
            var name = role.AddChild("name").Add(new Label { Text = $"林地野猪 <color=red>-{i * 37}</color>", Outline = 2 }).Node;
            (name.Position, name.Scale) = (new Vector2(0, 0.6f), new Vector2(0.01f));
        }

        Vector2 Somewhere() => stage.Camera.View.Grow(-0.5f).At(new Vector2(random.NextSingle(), random.NextSingle()));
    }
}

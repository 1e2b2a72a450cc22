using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Kestmoor.Driver;

/// <summary>
/// A stage without a window, on a manual clock, and a player in front of it. The journey fails as soon as an error or a fault
/// is logged, or a missing asset, unless it says that its steps cause that error on purpose.
/// </summary>
public partial class Journey : IDisposable
{
    /// <summary>The seconds of game time for which a step waits for what it expects.</summary>
    private const double Patience = 5;

    private static readonly TimeSpan frameTime = TimeSpan.FromMilliseconds(20);

    private readonly ScratchFolder dataDir = new();
    private SKBitmap? kept;
    private SKCanvas? keptCanvas;
    private SKPixmap? keptPixels;
    private Stage? keptFor;

    public Journey()
    {
        EngineLog.Written += Note;
        Stage = NewStage();
    }

    public Stage Stage { get; private set; }

    public string DataDir => dataDir.Path;

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    public HeadlessPlatform Platform { get; } = new();

    /// <summary>Every line logged so far.</summary>
    public ConcurrentQueue<(LogLevel Level, string Message)> Log { get; } = new();

    /// <summary>Runs frames of 20 ms.</summary>
    public Journey Frames(int count = 1) => Step(() =>
    {
        for (var i = 0; i < count; i++)
        {
            MakeReadyForFrame();
            Stage.Tick();
        }

        CheckFaults();
    });

    /// <summary>
    /// Moves the clock on by a frame and does what the journey does before each frame, such as letting its servers answer, so
    /// that what follows is the stage's own tick alone.
    /// </summary>
    public void MakeReadyForFrame()
    {
        Clock.Advance(frameTime);
        BeforeFrame();
    }

    public Journey Wait(double seconds) => Frames((int)Math.Round(seconds / frameTime.TotalSeconds));

    /// <summary>Runs frames until something holds. Other threads get a moment of real time before each.</summary>
    public Journey Until(Func<bool> condition, string expectation, double seconds = Patience) => Step(() =>
    {
        for (var end = Stage.Time + seconds; !condition(); Frames())
        {
            if (Stage.Time > end)
                throw Missed(expectation);
            Thread.Sleep(1);
        }

        CheckFaults();
    });

    /// <summary>Draws the screen; the caller disposes the picture.</summary>
    public SKBitmap Draw(Viewport? viewport = null) => Draw(viewport, Stage.Draw);

    /// <summary>Draws the screen with every graphic whole, also what opaque pictures hide; the caller disposes the picture.</summary>
    public SKBitmap DrawWhole(Viewport? viewport = null) => Draw(viewport, (canvas, size) =>
    {
        using var painter = new Painter(leaveOutCovered: false);
        painter.Paint(canvas, size, Stage.DrawList, Stage.Camera.Background);
    });

    /// <summary>Draws into the canvas what the last frame drawn by changes drew, with the same calls.</summary>
    public void DrawChangesAgain(SKCanvas canvas, Viewport viewport) => Stage.DrawChangesAgain(canvas, viewport);

    private static SKBitmap Draw(Viewport? viewport, Action<SKCanvas, Viewport> draw)
    {
        var size = viewport ?? new Viewport((int)Stage.Screen.Width, (int)Stage.Screen.Height);
        var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas, size);
        return bitmap;
    }

    /// <summary>
    /// Draws the screen as the window does, by changes into pixels kept from the last such check, and fails with the first
    /// pixel in which that differs from the screen drawn whole. A region of a change missed anywhere shows here.
    /// </summary>
    public void CheckDrawnByChanges(Viewport? viewport = null)
    {
        // A picture of the whole frame may draw a large picture's squares from copies rounded in their last bits.
        const int Rounding = 2;
        var size = viewport ?? new Viewport((int)Stage.Screen.Width, (int)Stage.Screen.Height);
        var isNew = kept is null || keptFor != Stage || kept.Width != size.Width || kept.Height != size.Height;
        if (isNew)
        {
            keptCanvas?.Dispose();
            keptPixels?.Dispose();
            kept?.Dispose();
            kept = new SKBitmap(size.Width, size.Height);
            keptCanvas = new SKCanvas(kept);
            keptPixels = kept.PeekPixels();
            keptFor = Stage;
        }

        // A picture not yet steady asks for the frames in which it turns steady.
        Stage.DrawChanges(keptCanvas!, size, isNew, keptPixels);
        for (var frame = 0; frame < 4 && Stage.NeedsDraw; frame++)
            Stage.DrawChanges(keptCanvas!, size, targetIsNew: false, keptPixels);
        using var whole = Draw(size);
        var byChanges = kept!.GetPixelSpan();
        var drawnWhole = whole.GetPixelSpan();
        if (byChanges.SequenceEqual(drawnWhole))
            return;
        for (var i = 0; i < byChanges.Length; i++)
        {
            if (Math.Abs(byChanges[i] - drawnWhole[i]) > Rounding)
            {
                var (x, y) = (i / 4 % size.Width, i / 4 / size.Width);
                throw new JourneyException(
                    $"The screen drawn by changes differs from the one drawn whole at the pixel {x}, {y}. See {SaveScreen("whole")}");
            }
        }
    }

    /// <summary>Saves the screen to artifacts/screens, and returns the file's path.</summary>
    public string Screenshot(string name, Viewport? viewport = null)
    {
        CheckDrawnByChanges(viewport);
        return SaveScreen(name, viewport);
    }

    private string SaveScreen(string name, Viewport? viewport = null)
    {
        var path = Path.Combine(Folders.Screens, name + ".png");
        using var bitmap = Draw(viewport);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, file.ToArray());
        return path;
    }

    public void Dispose()
    {
        keptCanvas?.Dispose();
        keptPixels?.Dispose();
        kept?.Dispose();
        Stage.Dispose();
        AfterQuit();
        EngineLog.Written -= Note;
        dataDir.Dispose();
        CheckFaults(picture: false);
    }

    /// <summary>Quits, and opens an empty stage on the same data folder.</summary>
    /// <param name="meanwhile">What happens while no stage runs.</param>
    protected void Reopen(Action? meanwhile)
    {
        Stage.Dispose();
        meanwhile?.Invoke();
        Stage = NewStage();
    }

    // Each stage draws the same chances, so that a journey plays the same way every time.
    private Stage NewStage() => new(Platform, Clock, dataDir.Path) { Random = new Random(1) };

    /// <summary>Runs when the clock has advanced and before the stage ticks.</summary>
    protected virtual void BeforeFrame()
    {
    }

    /// <summary>Runs at the end, when the stage is gone and its data folder is still there.</summary>
    protected virtual void AfterQuit()
    {
    }

    private JourneyException Missed(string expectation) =>
        new($"Expected {expectation}. On the screen: {string.Join(" | ", Texts())}. See {SaveScreen("failure")}");
}

using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// The running engine: the tree of nodes, its time and its services. Whoever owns the window feeds it input, calls
/// <see cref="Tick"/> for each frame and <see cref="Draw"/> when the picture is wanted. A process has one stage at a time,
/// and uses it from one thread.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The screen in design units. Its origin is its centre.</summary>
    public static readonly Rect Screen = Rect.Around(new Vector2(0.5f), new Vector2(720, 1280));

    private static Stage? current;

    private readonly DrawList drawList = new();
    private readonly Painter painter = new();
    private readonly long startedAt;
    private readonly string dataDir;
    private bool drawListIsStale = true;
    private bool needsDraw = true;
    private double forgetCodeAt = ForgetCodeFirst, forgetCodeAfter = ForgetCodeFirst;

    /// <param name="dataDir">The folder of the preferences and the bundle cache.</param>
    public Stage(IPlatform platform, TimeProvider clock, string dataDir)
    {
        if (current is not null)
            throw new InvalidOperationException("Another stage is still running.");

        Platform = platform;
        Clock = clock;
        startedAt = clock.GetTimestamp();
        this.dataDir = dataDir;
        Preferences = new Preferences(Path.Combine(dataDir, "preferences.json"));
        BundleCache = new BundleCache(Path.Combine(dataDir, "bundles"));
        Scheduler = new Scheduler(this);
        Scenes = new Scenes(this);
        Pointer = new Pointer(this);
        Keyboard = new Keyboard(this);
        current = this;

        Camera = Root.AddChild("Camera").Add<Camera>();
        Camera.Node.Persistent = true;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    /// <summary>The parent of all top-level nodes.</summary>
    public Node Root { get; } = new("") { ActiveInScene = true };

    public Camera Camera { get; }

    public Scenes Scenes { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public Mixer Mixer { get; } = new();

    public Bundles Bundles { get; } = new();

    public BundleCache BundleCache { get; }

    public Preferences Preferences { get; }

    public IPlatform Platform { get; }

    /// <summary>The source of all time, the date included. Any thread may read it.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The source of the game's chance, drawn on the main thread; one with a seed plays the same game again.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Seconds from the start of the stage to the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds from the start of the last frame to the start of this one.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The frames a second that the window aims at.</summary>
    public int FrameRate { get; set; } = 60;

    /// <summary>Whether the window waits for the monitor before it shows a frame.</summary>
    public bool VerticalSync { get; set; }

    /// <summary>True when the picture may differ from the last one drawn.</summary>
    public bool NeedsDraw
    {
        get
        {
            Layout.Settle();
            return needsDraw || painter.Settling;
        }
    }

    /// <summary>True once the game has asked to quit; the owner then disposes the stage.</summary>
    public bool QuitRequested { get; private set; }

    internal Scheduler Scheduler { get; }

    internal Tweener Tweener { get; } = new();

    internal DrawList DrawList
    {
        get
        {
            Layout.Settle();
            if (drawListIsStale)
                drawList.Rebuild(Root, Camera);
            drawListIsStale = false;
            return drawList;
        }
    }

    // How often, in seconds, the pages that reading the kept files brought into memory are given back, and the allocator's
    // free pages with them.
    private const double ForgetFilesEvery = 5;

    // When, in seconds, the system is first asked to take back the pages of code that only starting ran, and the longest
    // wait between two later times. The wait doubles each time: logging in and going into the world run code once soon after
    // the start, and later screens ever more seldom, while each time the pages still run, some 700 in a fight, are read back
    // from their files.
    private const double ForgetCodeFirst = 30, ForgetCodeAtMost = 480;

    // How often, in seconds, the data folder is looked for.
    private const double LookForDataDirEvery = 2;

    /// <summary>
    /// The data folder was deleted while the game ran. What the stage holds of it, the preferences, is written into a new one
    /// at once; the game tells the player, since whatever else was kept there, such as the local servers' saves, is gone.
    /// </summary>
    public bool DataDirGone { get; private set; }

    /// <inheritdoc cref="DataDirGone"/>
    /// <remarks>Raised once, when that is first noticed, for the program to write back what it holds there.</remarks>
    public event Action? DataDirLost;

    /// <summary>
    /// Runs one frame: updates, routines, tweens, late updates, view notices, destruction and a change of scene.
    /// </summary>
    public void Tick()
    {
        var now = Clock.GetElapsedTime(startedAt).TotalSeconds;
        var before = Time;
        DeltaTime = (float)(now - Time);
        Time = now;
        Frame++;

        Pointer.BeginFrame();
        Scheduler.Update();
        Tweener.Update(Time);
        Scheduler.LateUpdate();
        Scheduler.EndFrame();

        Layout.Settle();
        Pointer.EndFrame();
        Keyboard.EndFrame();
        Mixer.DropFinished(Time);
        // Saving the preferences would make the folder again, unnoticed, so it is looked for before each save too.
        var lookForDataDir =
            Preferences.SaveIsDue(Time) || (int)(Time / LookForDataDirEvery) != (int)(before / LookForDataDirEvery);
        if (!DataDirGone && lookForDataDir && !Directory.Exists(dataDir))
            LoseDataDir();
        Preferences.SaveIfDue(Time);
        if ((int)(Time / ForgetFilesEvery) != (int)(before / ForgetFilesEvery))
        {
            MappedFile.ForgetAll();
            FreedMemory.GiveBack();
        }

        if (Time >= forgetCodeAt)
        {
            forgetCodeAt = Time + forgetCodeAfter;
            forgetCodeAfter = Math.Min(2 * forgetCodeAfter, ForgetCodeAtMost);
            CodePages.GiveBack();
        }
    }

    private void LoseDataDir()
    {
        DataDirGone = true;
        EngineLog.Error($"The data folder {dataDir} was deleted while the game ran; what the game holds of it is written anew.");
        Preferences.Rewrite();
        DataDirLost?.Invoke();
    }

    /// <summary>The draw list with the world placed at whole pixels of the viewport.</summary>
    internal DrawList DrawListFor(Viewport viewport)
    {
        if (Camera.Pixels != viewport)
            (Camera.Pixels, drawListIsStale) = (viewport, true);
        return DrawList;
    }

    /// <summary>Draws the world and then the screen's nodes into the viewport.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        var list = DrawListFor(viewport);
        needsDraw = false;
        painter.Paint(canvas, viewport, list, Camera.Background);
    }

    /// <summary>
    /// Draws into a target that holds the last frame drawn by this method only what changed since, and returns the rectangles
    /// of pixels that it drew: none when nothing changed, the whole viewport when all was drawn. A target that is new, or
    /// whose pixels were drawn over by anything else, is drawn whole.
    /// </summary>
    /// <param name="pixels">
    /// The target's pixels, where they can be read: a step of the camera then moves them rather than drawing all, and the
    /// rectangles returned are the whole viewport, of which only what the move did not bring was drawn.
    /// </param>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport, bool targetIsNew, SKPixmap? pixels = null)
    {
        var list = DrawListFor(viewport);
        needsDraw = false;
        return painter.PaintChanges(canvas, viewport, list, Camera.Background, targetIsNew, pixels);
    }

    /// <summary>Draws what the last <see cref="DrawChanges"/> drew into another canvas, with the same calls.</summary>
    internal void DrawChangesAgain(SKCanvas canvas, Viewport viewport) =>
        painter.PaintChangesAgain(canvas, viewport, DrawList, Camera.Background);

    /// <summary>Asks for the picture to be drawn again.</summary>
    public void Invalidate() => needsDraw = drawListIsStale = true;

    /// <summary>Tells the shown components that the window gained or lost the keyboard. A lost focus also ends a press.</summary>
    public void SetFocus(bool focused)
    {
        if (!focused)
        {
            Keyboard.ReleaseAll();
            Pointer.Cancel();
        }

        foreach (var component in Root.GetAllBelow<Component>())
        {
            if (component.IsShown)
                component.FocusChanged(focused);
        }
    }

    /// <summary>Tells the shown components that the program was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var component in Root.GetAllBelow<Component>())
        {
            if (component.IsShown)
                component.PauseChanged(paused);
        }
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Tells the components that the program quits, destroys them and saves the preferences.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        foreach (var component in Root.GetAllBelow<Component>())
            component.Quit();
        foreach (var node in Root.Children.ToList())
            node.DestroyNow();
        Layout.Settle();
        Preferences.Save();
        painter.Dispose();
        current = null;
    }
}

using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>
/// Ticks the stage at its frame rate and sleeps in between. It draws only when the picture has changed and can be seen, and
/// keeps ticking when it cannot: this game runs for hours in the background.
/// </summary>
internal sealed unsafe class FrameLoop(Window window, Stage stage, SoundDevice? speakers)
{
    // Nothing is drawn while the window is away, so a tick is most of what the game costs there, and the fight's pump takes
    // all the reports that are due in a frame however far apart the frames are.
    private const int UnseenFrameRate = 10;

    private readonly InputReader input = new(window, stage);
    private Scene? drawnScene;

    /// <param name="afterFirstFrame">Runs once the first frame has been drawn, before the second.</param>
    public void Run(Action? afterFirstFrame = null)
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!stage.QuitRequested)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                input.Read(next);
            if (DisplayWatch.Lost && !stage.QuitRequested)
            {
                EngineLog.Warning("The display is gone, so the game quits.");
                stage.Quit();
            }

            stage.Tick();
            var seen = window.CanBeSeen;
            speakers?.Unseen = !seen;
            if (seen && stage.NeedsDraw)
                Draw();
            afterFirstFrame?.Invoke();
            afterFirstFrame = null;

            // A late frame is not made up for.
            due += TimeSpan.FromSeconds(1.0 / (seen ? stage.FrameRate : Math.Min(stage.FrameRate, UnseenFrameRate)));
            var rest = due - clock.Elapsed;
            if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
            else
                due -= rest;
        }
    }

    // How long a start takes to show each scene is read off the log.
    private void Draw()
    {
        window.Draw(stage);
        if (stage.Scenes.Current == drawnScene)
            return;
        drawnScene = stage.Scenes.Current;
        using var process = Process.GetCurrentProcess();
        var since = (DateTime.Now - process.StartTime).TotalMilliseconds;
        EngineLog.Info($"The scene {drawnScene?.Name}{LogFile.SceneShown}{since:F0} ms after the process started.");
    }
}

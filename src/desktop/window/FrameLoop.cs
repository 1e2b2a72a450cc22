using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>
/// Ticks the stage at its frame rate and sleeps in between. It draws only when the picture has changed and can be seen, and
/// keeps ticking when it cannot: this game runs for hours in the background.
/// </summary>
internal sealed unsafe class FrameLoop(Window window, Stage stage)
{
    private const int UnseenFrameRate = 30;

    private readonly InputReader input = new(window, stage);

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!stage.QuitRequested)
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                input.Read(next);

            stage.Tick();
            var seen = window.CanBeSeen;
            if (seen && stage.NeedsDraw)
                window.Draw(stage);

            // A late frame is not made up for.
            due += TimeSpan.FromSeconds(1.0 / (seen ? stage.FrameRate : Math.Min(stage.FrameRate, UnseenFrameRate)));
            var rest = due - clock.Elapsed;
            if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
            else
                due -= rest;
        }
    }
}

using System.Diagnostics;
using Kestmoor.Driver;
using Kestmoor.Engine;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>
/// Frames drawn on the processor at 720 by 1280 as the window draws them: only what changed, into pixels that keep the last
/// frame. Each is timed beside the replay of its own draw calls and the blit of a whole finished frame.
/// </summary>
internal static class FrameTiming
{
    public const int WarmUpFrames = 300;
    public const int MeasuredFrames = 400;

    public static readonly Viewport Viewport = new(720, 1280);

    /// <summary>
    /// Times each frame, ticked and drawn by changes into the kept pixels, which is what the program's main thread does for it;
    /// in turn with it, the replay of a recording of the very calls that frame made (what Skia alone costs of it: a frame's time
    /// over its replay's is what the engine adds), and the blit of a whole finished frame onto other pixels (the least a frame
    /// that changed all over could cost). Returns the times after the warm-up, in milliseconds, with the part of each frame
    /// that was its tick and the bytes that the tick allocated.
    /// </summary>
    /// <param name="beforeFrame">Runs, untimed, before each frame with its number.</param>
    public static (List<double> Frames, List<double> Replays, List<double> Blits, List<double> Ticks, List<double> TickBytes) Measure(
        Journey game, Action<int>? beforeFrame = null)
    {
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = SKSurface.Create(info);
        using var scratch = SKSurface.Create(info);
        using var recorder = new SKPictureRecorder();
        SKImage? finished = null;
        List<double> frames = [], replays = [], blits = [], ticks = [], tickBytes = [];
        try
        {
            for (var i = 0; i < WarmUpFrames + MeasuredFrames; i++)
            {
                beforeFrame?.Invoke(i);

                // The journey's servers and its wait for their answers are left out: in the program they run on threads of
                // their own while the frame is ticked and drawn.
                game.MakeReadyForFrame();
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                game.Stage.Tick();
                var ticked = Stopwatch.GetTimestamp();
                game.Stage.DrawChanges(kept.Canvas, Viewport, targetIsNew: i == 0);
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                ticks.Add(Stopwatch.GetElapsedTime(start, ticked).TotalMilliseconds);
                tickBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
                game.CheckFaults();

                // A frame of pixels of its own, in the surface's format, as a frame kept whole would be.
                using (var pixels = kept.PeekPixels())
                    finished ??= SKImage.FromPixelCopy(pixels);
                start = Stopwatch.GetTimestamp();
                scratch.Canvas.DrawImage(finished, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
                blits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                game.DrawChangesAgain(recorder.BeginRecording(SKRect.Create(Viewport.Width, Viewport.Height)), Viewport);
                using var calls = recorder.EndRecording();
                start = Stopwatch.GetTimestamp();
                scratch.Canvas.DrawPicture(calls);
                replays.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        finally
        {
            finished?.Dispose();
        }

        return (frames[WarmUpFrames..], replays[WarmUpFrames..], blits[WarmUpFrames..], ticks[WarmUpFrames..],
            tickBytes[WarmUpFrames..]);
    }
}

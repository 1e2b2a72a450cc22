using System.Diagnostics;
using Kestmoor.Driver;
using Kestmoor.Engine;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>Frames drawn on the processor at 720 by 1280, each beside the replay of its own draw calls.</summary>
internal static class FrameTiming
{
    public const int WarmUpFrames = 300;
    public const int MeasuredFrames = 400;

    public static readonly Viewport Viewport = new(720, 1280);

    /// <summary>
    /// Times each frame and, in turn with it, the replay of a recording of that very frame's draw calls, and the blit of a
    /// whole finished frame. Returns the times after the warm-up, in milliseconds.
    /// </summary>
    /// <param name="beforeFrame">Runs, untimed, before each frame with its number.</param>
    public static (List<double> Frames, List<double> Replays, List<double> Blits) Measure(
        Journey game, Action<int>? beforeFrame = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.Width, Viewport.Height));
        using var recorder = new SKPictureRecorder();
        SKImage? finished = null;
        List<double> frames = [], replays = [], blits = [];
        try
        {
            for (var i = 0; i < WarmUpFrames + MeasuredFrames; i++)
            {
                beforeFrame?.Invoke(i);
                var start = Stopwatch.GetTimestamp();
                game.Frames().Stage.Draw(surface.Canvas, Viewport);
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                // A frame of pixels of its own, in the surface's format, as a frame kept whole would be.
                using (var pixels = surface.PeekPixels())
                    finished ??= SKImage.FromPixelCopy(pixels);
                start = Stopwatch.GetTimestamp();
                surface.Canvas.DrawImage(finished, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
                blits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                game.Stage.Draw(recorder.BeginRecording(SKRect.Create(Viewport.Width, Viewport.Height)), Viewport);
                using var calls = recorder.EndRecording();
                start = Stopwatch.GetTimestamp();
                surface.Canvas.DrawPicture(calls);
                replays.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        finally
        {
            finished?.Dispose();
        }

        return (frames[WarmUpFrames..], replays[WarmUpFrames..], blits[WarmUpFrames..]);
    }
}

using SkiaSharp;

namespace Kestmoor.Desktop;

/// <summary>A way to get Skia's pixels into the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>Returns the canvas of the next frame, or null when the window has none just now.</summary>
    SKCanvas? Begin(Viewport size);

    void Present(bool verticalSync);
}

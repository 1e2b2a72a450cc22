namespace Kestmoor.Desktop;

/// <summary>A way to get Skia's pixels into the window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>Draws the stage's picture at the size given and shows it, unless the window has no pixels just now.</summary>
    void Show(Stage stage, Viewport size, bool verticalSync);
}

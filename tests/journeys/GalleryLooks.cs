/*
 * Samples single pixels of a drawn gallery and tests each against a loose colour rule. Spots are
 * given in stage coordinates, which the viewport maps to pixels, so one table serves pictures of
 * different sizes.
 */
using SkiaSharp;

namespace Kestmoor.Journeys.Tests;

/// <summary>What the gallery must look like, wherever it was drawn.</summary>
internal static class GalleryLooks
{
    /// <summary>
    /// Rules compare channels with a margin instead of exact colours: for grass, red 60 and blue 60
    /// need green of at least 76.
    /// </summary>
    private static readonly (string What, float X, float Y, Func<SKColor, bool> Holds)[] spots =
    [
        ("grass in the world", -330, 560, color => color.Green > color.Red + 15 && color.Green > color.Blue + 15),
        ("the night-blue panel", -250, -560, color => color.Blue > color.Red + 10 && color.Blue < 80),
        ("the chosen tab's brass", -305, 232, color => color.Red > color.Blue + 60),
        ("the filled part of the red bar", -295, 56, color => color.Red > 170 && color.Green < 100),
        ("the empty part of the red bar", -30, 56, IsDark),
        ("the golden halo", -188, 166, color => color.Red > color.Blue + 25),
        ("the primary button", 120, -562, color => color.Red > color.Blue + 60),
        ("the panel where a green gem of the list is clipped", -279, -520, color => color.Blue > color.Green),
    ];

    public static void Check(SKBitmap picture)
    {
        var viewport = new Viewport(picture.Width, picture.Height);
        foreach (var (what, x, y, holds) in spots)
        {
            // The viewport must have the picture's own size, or the points would land on other
            // widgets.
            var pixel = viewport.ToPixel(new Vector2(x, y));
            var color = picture.GetPixel((int)pixel.X, (int)pixel.Y);
            Assert.True(holds(color), $"Expected {what} at {pixel}, but found {color}.");
        }
    }

    private static bool IsDark(SKColor color) => color.Red < 30 && color.Green < 30 && color.Blue < 35;
}

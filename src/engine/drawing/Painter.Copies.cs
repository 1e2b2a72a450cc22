using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Room for the sprites of a busy page and of the fight under it at a large window's density.
    private const long CopyBytes = 48L << 20;

    // How often, in frames, the painter forgets the graphics it no longer draws.
    private const int ForgetEvery = 256;

    private static readonly Rect whole = new(Vector2.Zero, Vector2.One);

    private readonly SizedCopies copies = new(CopyBytes);
    private readonly Dictionary<(Graphic, Sprite), Shown> shown = [];
    private int frame;

    /// <summary>The copies that the painter keeps; for tests.</summary>
    internal SizedCopies Copies => copies;

    /// <summary>
    /// Draws the sprite from its copy at the pixels it covers, its edges rounded to whole pixels, which moves it by less than a
    /// pixel. Returns false, having drawn nothing, where it must be drawn as it is: turned, too large to keep, or changing in
    /// size or colour from one frame to the next, which would fill the copies with every step it passes through.
    /// </summary>
    private bool DrawCopy(Sprite sprite, Rect part, Rect rect, Color tint, float density)
    {
        if (!drawFromCopies || MathF.Abs(matrix.M12) > 1e-4f * MathF.Abs(matrix.M11) || MathF.Abs(matrix.M21) > 1e-4f * MathF.Abs(matrix.M22))
            return false;

        var from = Vector2.Transform(new Vector2(rect.Min.X, -rect.Max.Y), matrix);
        var to = Vector2.Transform(new Vector2(rect.Max.X, -rect.Min.Y), matrix);
        var (min, max) = (Vector2.Round(Vector2.Min(from, to)), Vector2.Round(Vector2.Max(from, to)));
        var (width, height) = ((int)(max.X - min.X), (int)(max.Y - min.Y));
        if (width <= 0 || height <= 0 || (long)width * height * 4 > copies.LargestCopy)
            return false;

        var colour = Rounded(new Vector3(tint.R, tint.G, tint.B));
        if (!Steady(sprite, Vector2.Abs(to - from), colour))
            return false;

        var key = new SizedCopies.Key(sprite, part, width, height, to.X < from.X, to.Y < from.Y, colour);
        var copy = copies.Get(key, sprite.ImageAtLeast(density), FilterFor(colour));
        canvas.ResetMatrix();
        canvas.DrawImage(copy, min.X, min.Y, default, Paint(null, tint.A));
        SetMatrix(matrix);
        return true;
    }

    /// <summary>
    /// Whether the graphic shows the sprite at the size and in the colour of the frame before, or shows it for the first time.
    /// </summary>
    private bool Steady(Sprite sprite, Vector2 pixels, Vector3 colour)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(shown, (entry.Graphic, sprite), out var known);
        if (!known)
        {
            last = new Shown(pixels, colour, ChangedIn: frame - 1, SeenIn: frame);
            return true;
        }

        last.SeenIn = frame;
        if (last.Colour != colour || Vector2.DistanceSquared(last.Pixels, pixels) > 1e-6f)
            (last.Pixels, last.Colour, last.ChangedIn) = (pixels, colour, frame);
        return last.ChangedIn < frame;
    }

    /// <summary>Starts a frame, and now and then forgets the graphics that the last frames did not draw.</summary>
    private void BeginFrame()
    {
        frame++;
        if (frame % ForgetEvery != 0)
            return;
        foreach (var (key, last) in shown)
        {
            if (last.SeenIn < frame - 1)
                shown.Remove(key);
        }
    }

    /// <summary>What a graphic last showed of a sprite, in the surface's pixels.</summary>
    private record struct Shown(Vector2 Pixels, Vector3 Colour, int ChangedIn, int SeenIn);
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Room for the sprites of a busy page and of the fight under it at a large window's density.
    private const long CopyBytes = 48L << 20;

    // A picture larger than the copies' room is kept in squares of this side, so that as the camera moves, a frame makes
    // only the few squares that come into view.
    private const int RegionSide = 256;

    // The frames for which a graphic must show a sprite the same, since it first showed it or changed it, before the sprite
    // is drawn from a copy. A tween may leave a colour or a size as it was for a frame, and a frame may be drawn twice.
    private const int SteadyFrames = 2;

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
    /// pixel. A picture too large to keep whole, such as a map's backdrop, is kept as the squares of it that show. Returns false,
    /// having drawn nothing, where it must be drawn as it is: turned, or changing in size or colour from one frame to the next,
    /// which would fill the copies with every step it passes through.
    /// </summary>
    private bool DrawCopy(Sprite sprite, Rect part, Rect rect, Color tint, float density)
    {
        if (!drawFromCopies || MathF.Abs(matrix.M12) > 1e-4f * MathF.Abs(matrix.M11) || MathF.Abs(matrix.M21) > 1e-4f * MathF.Abs(matrix.M22))
            return false;

        var from = Vector2.Transform(new Vector2(rect.Min.X, -rect.Max.Y), matrix);
        var to = Vector2.Transform(new Vector2(rect.Max.X, -rect.Min.Y), matrix);
        var (min, max) = (Vector2.Round(Vector2.Min(from, to)), Vector2.Round(Vector2.Max(from, to)));
        var (width, height) = ((int)(max.X - min.X), (int)(max.Y - min.Y));
        if (width <= 0 || height <= 0)
            return false;

        var colour = Rounded(new Vector3(tint.R, tint.G, tint.B));
        if (!Steady(sprite, Vector2.Abs(to - from), colour))
            return false;

        var key = new SizedCopies.Key(sprite, part, width, height, to.X < from.X, to.Y < from.Y, colour);
        var (source, filter, paint) = (sprite.ImageAtLeast(density), FilterFor(colour), Paint(null, tint.A));
        canvas.ResetMatrix();
        if ((long)width * height * 4 <= copies.LargestCopy)
            canvas.DrawImage(copies.Get(key, source, filter), min.X, min.Y, default, paint);
        else
            DrawSquares(key, source, filter, paint, min);
        SetMatrix(matrix);
        return true;
    }

    /// <summary>Draws the squares of a large picture's copy that lie in the clip, its upper left corner at a pixel.</summary>
    private void DrawSquares(in SizedCopies.Key key, SKImage source, SKColorFilter? filter, SKPaint paint, Vector2 corner)
    {
        var (x, y) = ((int)corner.X, (int)corner.Y);
        var clip = canvas.DeviceClipBounds;
        var seen = SKRectI.Intersect(
            new SKRectI(clip.Left - x, clip.Top - y, clip.Right - x, clip.Bottom - y), new SKRectI(0, 0, key.Width, key.Height));
        if (seen.IsEmpty)
            return;
        for (var top = seen.Top / RegionSide * RegionSide; top < seen.Bottom; top += RegionSide)
        {
            for (var left = seen.Left / RegionSide * RegionSide; left < seen.Right; left += RegionSide)
            {
                var square = new SKRectI(left, top, Math.Min(left + RegionSide, key.Width), Math.Min(top + RegionSide, key.Height));
                canvas.DrawImage(copies.Get(key with { Region = square }, source, filter), x + left, y + top, default, paint);
            }
        }
    }

    /// <summary>
    /// Whether the graphic has shown the sprite at this size and in this colour for the last frames.
    /// </summary>
    private bool Steady(Sprite sprite, Vector2 pixels, Vector3 colour)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(shown, (entry.Graphic, sprite), out var known);
        if (!known)
        {
            // A page's first frame would otherwise make a copy of every picture on it, which costs more than drawing them.
            last = new Shown(pixels, colour, ChangedIn: frame, SeenIn: frame);
            drewFiltered = true;
            return false;
        }

        last.SeenIn = frame;
        if (last.Colour != colour || Vector2.DistanceSquared(last.Pixels, pixels) > 1e-6f)
            (last.Pixels, last.Colour, last.ChangedIn) = (pixels, colour, frame);
        var steady = last.ChangedIn <= frame - SteadyFrames;
        drewFiltered |= !steady;
        return steady;
    }

    /// <summary>Starts a frame, and now and then forgets the graphics that the last frames did not draw.</summary>
    private void BeginFrame()
    {
        frame++;
        if (frame % ForgetEvery != 0)
            return;
        foreach (var (key, last) in shown)
        {
            // What a frame drawn by changes leaves as it was is still in sight, though it was not drawn.
            if (last.SeenIn < frame - 1 && !placeOf.ContainsKey(key.Item1))
                shown.Remove(key);
        }
    }

    /// <summary>What a graphic last showed of a sprite, in the surface's pixels.</summary>
    private record struct Shown(Vector2 Pixels, Vector3 Colour, int ChangedIn, int SeenIn);
}

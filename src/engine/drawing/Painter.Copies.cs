using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Room for the sprites of a busy page and of the fight under it at a large window's density.
    private const long CopyBytes = 48L << 20;

    // A share of the surface's width and height that a picture larger than the copies' room keeps on each side of the view,
    // so that the camera can move so far before its copy is made anew.
    private const float RegionMargin = 0.25f;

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
    /// pixel. A picture too large to keep whole, such as a map's backdrop, keeps the part of it around the view. Returns false,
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

        var region = new SKRectI(0, 0, width, height);
        if ((long)width * height * 4 > copies.LargestCopy)
        {
            var clip = canvas.DeviceClipBounds;
            var seen = SKRectI.Intersect(SKRectI.Create(clip.Left - (int)min.X, clip.Top - (int)min.Y, clip.Width, clip.Height), region);
            if (seen.IsEmpty)
                return true;
            ref var last = ref CollectionsMarshal.GetValueRefOrNullRef(shown, (entry.Graphic, sprite));
            if (!last.Region.Contains(seen))
            {
                var (across, down) = ((int)MathF.Ceiling(clip.Width * RegionMargin), (int)MathF.Ceiling(clip.Height * RegionMargin));
                var around = new SKRectI(seen.Left - across, seen.Top - down, seen.Right + across, seen.Bottom + down);
                last.Region = SKRectI.Intersect(around, region);
            }

            region = last.Region;
            if ((long)region.Width * region.Height * 4 > copies.LargestCopy)
                return false;
        }

        var key = new SizedCopies.Key(sprite, part, width, height, to.X < from.X, to.Y < from.Y, colour, region);
        var copy = copies.Get(key, sprite.ImageAtLeast(density), FilterFor(colour));
        canvas.ResetMatrix();
        canvas.DrawImage(copy, min.X + region.Left, min.Y + region.Top, default, Paint(null, tint.A));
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
            (last.Pixels, last.Colour, last.ChangedIn, last.Region) = (pixels, colour, frame, default);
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

    /// <summary>What a graphic last showed of a sprite, in the surface's pixels, and the part of it kept when it is large.</summary>
    private record struct Shown(Vector2 Pixels, Vector3 Colour, int ChangedIn, int SeenIn)
    {
        public SKRectI Region { get; set; }
    }
}

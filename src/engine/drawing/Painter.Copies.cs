using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Room for the sprites of a busy page and of the fight under it at a large window's density. The fight and the pages
    // draw as fast with 32 MB as with 48, and a fight then holds about 16 MB less.
    private const long CopyBytes = 32L << 20;

    // A picture larger than the copies' room is kept in squares of this side, so that as the camera moves, a frame makes
    // only the few squares that come into view.
    private const int RegionSide = 256;

    // The frames for which a graphic must show a sprite the same, since it first showed it or changed it, before the sprite
    // is drawn from a copy. A tween may leave a colour or a size as it was for a frame, and a frame may be drawn twice.
    private const int SteadyFrames = 2;

    // How often, in frames, the painter forgets the graphics it no longer draws.
    private const int ForgetEvery = 256;

    // The frames after which a copy or an image of a sprite that is not drawn, nor in sight, is let go: what the screens
    // before the fight made would otherwise be held until the copies' room or the sprite itself goes. So are the images of
    // a sprite drawn from its copies alone for as long, which the fight's roles and effects are.
    private const int UnusedFrames = 2 * ForgetEvery;

    private static readonly Rect whole = new(Vector2.Zero, Vector2.One);

    private readonly SizedCopies copies = new(CopyBytes);
    private readonly Dictionary<(Graphic, Sprite), Shown> shown = [];
    private readonly Dictionary<Graphic, LastShown> lastOf = [];
    private readonly HashSet<Sprite> imaged = [];
    private readonly HashSet<int> inSight = [];
    private readonly List<Sprite> unused = [];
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
        // The size is rounded apart from the place: rounding both edges made a picture a pixel wider or narrower as it moved by
        // parts of a pixel, so that a moving camera made every square of the map's backdrop again in the other size.
        var min = Vector2.Round(Vector2.Min(from, to));
        var size = Vector2.Round(Vector2.Abs(to - from));
        var (width, height) = ((int)size.X, (int)size.Y);
        if (width <= 0 || height <= 0)
            return false;

        var colour = Rounded(new Vector3(tint.R, tint.G, tint.B));
        var flipped = (X: to.X < from.X, Y: to.Y < from.Y);
        var filtered = drewFiltered;
        if (beginningCopies)
        {
            // Begun in the colour it shows in now, which is the copy that its first frame takes, as from another graphic's.
            var firstKey = new SizedCopies.Key(sprite, part, width, height, flipped.X, flipped.Y, colour);
            if ((long)width * height * 4 <= copies.LargestCopy && !shown.ContainsKey((entry.Graphic, sprite)))
                copies.MakeAhead(firstKey, ImageAtLeast(sprite, density));
            return true;
        }

        if (!Steady(sprite, Vector2.Abs(to - from), colour, out var inColour))
        {
            if ((long)width * height * 4 > copies.LargestCopy)
                return false;
            var inColourKey = new SizedCopies.Key(sprite, part, width, height, flipped.X, flipped.Y, colour);
            if (!Kept(sprite, inColourKey, filtered, out var kept))
            {
                if (SteadyNext(sprite))
                    copies.MakeAhead(inColourKey, ImageAtLeast(sprite, density));
                return false;
            }

            canvas.ResetMatrix();
            canvas.DrawImage(kept, min.X, min.Y, default, Paint(null, tint.A));
            SetMatrix(matrix);
            return true;
        }

        // A colour that changes from frame to frame, as a flash does, tints the copy as it is drawn, which keeps the copies from
        // filling with every colour the flash passes through. A small copy is tinted here for this drawing alone: Skia's colour
        // filter costs a role's picture some twenty times what copying it does, and a fight flashes a role or two in every frame.
        var baked = inColour ? colour : Vector3.One;
        var key = new SizedCopies.Key(sprite, part, width, height, flipped.X, flipped.Y, baked);
        var filter = FilterFor(baked);
        canvas.ResetMatrix();
        if ((long)width * height * 4 > copies.LargestCopy)
        {
            DrawSquares(key, ImageAtLeast(sprite, density), filter, Paint(inColour ? null : FilterFor(colour), tint.A), min);
        }
        else if (CopyOf(key, sprite, density, filter) is var copy
                 && (inColour || colour == Vector3.One || TintedNow(copy, colour) is not { } tinted))
        {
            canvas.DrawImage(copy, min.X, min.Y, default, Paint(inColour ? null : FilterFor(colour), tint.A));
        }
        else
        {
            canvas.DrawImage(tinted, min.X, min.Y, default, Paint(null, tint.A));
            tinted.Dispose();
        }

        SetMatrix(matrix);
        return true;
    }

    /// <summary>
    /// A new image of a small copy with its colours multiplied by a tint, as the tint's colour filter would draw it; null for a
    /// copy too large to tint so, or one whose pixels cannot be read.
    /// </summary>
    /// <param name="colour">Shares of 1 in steps of 1/128, as <see cref="Rounded"/> leaves them.</param>
    internal static SKImage? TintedNow(SKImage copy, Vector3 colour)
    {
        if (copy.Width * copy.Height > LargestTintedCopy)
            return null;
        using var pixels = copy.PeekPixels();
        if (pixels is null || pixels.AlphaType is not (SKAlphaType.Premul or SKAlphaType.Opaque))
            return null;

        // The factors of each byte of a pixel, in 128ths; the copies' pixels are premultiplied, so a colour's share of a pixel
        // is multiplied as it is.
        var (red, green, blue) = ((ushort)(colour.X * 128), (ushort)(colour.Y * 128), (ushort)(colour.Z * 128));
        Span<ushort> factors = stackalloc ushort[Vector<ushort>.Count];
        for (var i = 0; i < factors.Length; i += 4)
        {
            switch (pixels.ColorType)
            {
                case SKColorType.Bgra8888:
                    (factors[i], factors[i + 1], factors[i + 2], factors[i + 3]) = (blue, green, red, 128);
                    break;
                case SKColorType.Rgba8888:
                    (factors[i], factors[i + 1], factors[i + 2], factors[i + 3]) = (red, green, blue, 128);
                    break;
                default:
                    return null;
            }
        }

        using var tinted = new SKBitmap(new SKImageInfo(copy.Width, copy.Height, pixels.ColorType, pixels.AlphaType));
        var from = pixels.GetPixelSpan();
        var to = tinted.GetPixelSpan();
        var row = copy.Width * 4;
        for (var y = 0; y < copy.Height; y++)
            Multiply(from.Slice(y * pixels.RowBytes, row), to.Slice(y * tinted.RowBytes, row), factors);
        tinted.SetImmutable();
        return SKImage.FromBitmap(tinted);
    }

    /// <summary>Multiplies each byte by its factor in 128ths, rounded to the nearest.</summary>
    /// <param name="factors">A factor for each byte of a vector, repeating every pixel.</param>
    private static void Multiply(ReadOnlySpan<byte> from, Span<byte> to, ReadOnlySpan<ushort> factors)
    {
        var (times, half) = (new Vector<ushort>(factors), new Vector<ushort>(64));
        var i = 0;
        for (; i + Vector<byte>.Count <= from.Length; i += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(from[i..]), out var low, out var high);
            Vector.Narrow((low * times + half) >>> 7, (high * times + half) >>> 7).CopyTo(to[i..]);
        }

        for (; i < from.Length; i++)
            to[i] = (byte)((from[i] * factors[i % 4] + 64) >> 7);
    }

    /// <summary>
    /// The sprite's copy, made from an image of it only if it is not kept: a sprite drawn from its copies asks for no image,
    /// which is then let go (<see cref="ForgetUnused"/>) and made again only when a copy must be.
    /// </summary>
    private SKImage CopyOf(in SizedCopies.Key key, Sprite sprite, float density, SKColorFilter? filter)
    {
        if (!copies.TryGet(key, out var copy))
            return copies.Get(key, ImageAtLeast(sprite, density), filter);
        Drawing(sprite);
        return copy;
    }

    /// <summary>
    /// Draws a sliced sprite from its copy, made once at the pixels it covers, as <see cref="DrawSliced"/> would lay it there:
    /// sliced pictures are most of a page, and stretching their nine parts costs every frame what copying them costs once.
    /// Returns false, having drawn nothing, where it must be drawn as it is: turned, mirrored or stretched more one way than
    /// the other, too large to keep, or changing in size or colour from one frame to the next.
    /// </summary>
    /// <param name="inPixels">The matrix from the surface's pixels, which lays the border pixel on pixel, to the canvas.</param>
    /// <param name="place">The pixels that the sprite covers, at whole pixels from <paramref name="inPixels"/>' origin.</param>
    /// <param name="filter">The colour filter that the image is drawn with, if it is not coloured already.</param>
    private bool DrawSlicedCopy(
        Sprite sprite, SKImage image, SKRectI middle, bool empty, in Matrix3x2 inPixels, SKRect place, Color tint,
        SKColorFilter? filter)
    {
        const float upright = 1e-4f;
        var asItIs = MathF.Abs(inPixels.M11 - 1) <= upright && MathF.Abs(inPixels.M22 - 1) <= upright
            && MathF.Abs(inPixels.M12) <= upright && MathF.Abs(inPixels.M21) <= upright;
        if (!drawFromCopies || !asItIs)
            return false;

        var (width, height) = ((int)place.Width, (int)place.Height);
        if (width <= 0 || height <= 0 || (long)width * height * 4 > copies.LargestCopy)
            return false;
        var colour = Rounded(new Vector3(tint.R, tint.G, tint.B));
        var key = new SizedCopies.Key(sprite, whole, width, height, false, false, colour) { SlicedFrom = image.Width };
        var filtered = drewFiltered;
        if (beginningCopies)
        {
            if (!shown.ContainsKey((entry.Graphic, sprite)))
                MakeSlicedAhead(key, image, middle, empty, tinted: filter is not null);
            return true;
        }

        SKImage? copy;
        if (!Steady(sprite, new Vector2(width, height), colour, out var inColour) || !inColour)
        {
            if (!Kept(sprite, key, filtered, out copy))
            {
                if (SteadyNext(sprite))
                    MakeSlicedAhead(key, image, middle, empty, tinted: filter is not null);
                return false;
            }
        }
        else
        {
            copy = copies.GetOrMake(key, (image, middle, empty, tinted: filter is not null),
                static (key, made) => MakeSliced(key, made.image, made.middle, made.empty, made.tinted));
        }

        var paint = Paint(null, tint.A);
        var (x, y) = (inPixels.M31 + place.Left, inPixels.M32 + place.Top);
        canvas.ResetMatrix();

        // A frame's empty middle is left out of the copy's drawing too: its fixed edges keep the image's pixels, unless the
        // place is too small for them, and then there is no middle to leave out.
        var hole = new SKRect(middle.Left, middle.Top, width - (image.Width - middle.Right), height - (image.Height - middle.Bottom));
        if (!empty || hole.Right <= hole.Left || hole.Bottom <= hole.Top)
        {
            canvas.DrawImage(copy, x, y, default, paint);
        }
        else
        {
            Strip(new SKRect(0, 0, width, hole.Top));
            Strip(new SKRect(0, hole.Bottom, width, height));
            Strip(new SKRect(0, hole.Top, hole.Left, hole.Bottom));
            Strip(new SKRect(hole.Right, hole.Top, width, hole.Bottom));
        }

        SetMatrix(matrix);
        return true;

        void Strip(SKRect part) => canvas.DrawImage(copy, part, SKRect.Create(x + part.Left, y + part.Top, part.Width, part.Height), default, paint);
    }

    /// <summary>
    /// Finds a copy that is kept already, as another graphic or an earlier opening of the page made it, for a graphic that
    /// has not stood still long enough to make one: drawn, it costs what it costs a steady graphic, and shows the same.
    /// </summary>
    /// <param name="filtered">Whether the entry had drawn a picture as it is before this one.</param>
    private bool Kept(Sprite sprite, in SizedCopies.Key key, bool filtered, [NotNullWhen(true)] out SKImage? copy)
    {
        if (!copies.TryGet(key, out copy) && !copies.TryTakeBegun(key, out copy))
            return false;

        // No later frame need draw the graphic again to take it from its copy.
        drewFiltered = filtered;
        Drawing(sprite);
        return true;
    }

    // Apart from the drawing, whose every call would otherwise allocate what the maker captures.
    private void MakeSlicedAhead(SizedCopies.Key key, SKImage image, SKRectI middle, bool empty, bool tinted) =>
        copies.MakeAhead(key, () => MakeSliced(key, image, middle, empty, tinted));

    /// <summary>
    /// A sliced sprite's copy, laid out on a surface of the key's size as it is laid out on the screen. It may be made on the
    /// pool, and so shares nothing with the painter.
    /// </summary>
    /// <param name="tinted">Whether the image is drawn in the key's colour, rather than coloured already.</param>
    private static SKImage MakeSliced(in SizedCopies.Key key, SKImage image, SKRectI middle, bool empty, bool tinted)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SizedCopies.Format, SKAlphaType.Premul));
        using var filter = tinted ? TintFilter(key.Colour) : null;
        using var paint = new SKPaint { Color = SKColors.White, ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        var lattice = new SKLattice { XDivs = new int[2], YDivs = new int[2], RectTypes = allButMiddle };
        LayOutSliced(surface, new SKSizeI(key.Width, key.Height), image, middle, empty, paint, lattice);
        return SizedCopies.Snapshot(surface);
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

        // The squares that come into view together, as a row of them does when the camera moves, are made side by side.
        var (firstTop, firstLeft) = (seen.Top / RegionSide * RegionSide, seen.Left / RegionSide * RegionSide);
        var missing = 0;
        for (var top = firstTop; top < seen.Bottom; top += RegionSide)
        {
            for (var left = firstLeft; left < seen.Right; left += RegionSide)
                missing += copies.Keeps(key with { Region = Square(key, left, top) }) ? 0 : 1;
        }

        for (var top = firstTop; top < seen.Bottom && missing > 1; top += RegionSide)
        {
            for (var left = firstLeft; left < seen.Right; left += RegionSide)
                copies.MakeAhead(key with { Region = Square(key, left, top) }, source);
        }

        for (var top = firstTop; top < seen.Bottom; top += RegionSide)
        {
            for (var left = firstLeft; left < seen.Right; left += RegionSide)
                canvas.DrawImage(copies.Get(key with { Region = Square(key, left, top) }, source, filter), x + left, y + top, default, paint);
        }

        static SKRectI Square(in SizedCopies.Key key, int left, int top) =>
            new(left, top, Math.Min(left + RegionSide, key.Width), Math.Min(top + RegionSide, key.Height));
    }

    /// <summary>
    /// Whether the graphic, which <see cref="Steady"/> found not steady in this frame, will be in the next one if its size and
    /// colour hold: its copy can then be made on the pool meanwhile, rather than in that frame.
    /// </summary>
    private bool SteadyNext(Sprite sprite)
    {
        var last = shown[(entry.Graphic, sprite)];
        return last.ChangedIn <= frame + 1 - SteadyFrames && last.ColourChangedIn <= frame + 1 - SteadyFrames;
    }

    /// <summary>
    /// Whether the graphic has shown the sprite at this size for the last frames, or has just turned from a picture that it
    /// showed so, in this colour, to another one in the same colour.
    /// </summary>
    /// <param name="inColour">Whether it has shown the sprite in this colour for the last frames too.</param>
    private bool Steady(Sprite sprite, Vector2 pixels, Vector3 colour, out bool inColour)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(shown, (entry.Graphic, sprite), out var known);
        ref var before = ref CollectionsMarshal.GetValueRefOrAddDefault(lastOf, entry.Graphic, out var shownBefore);
        if (!known && shownBefore && before.Steady && before.Colour == colour)
        {
            // The next picture of an animation, in a graphic whose size and colour have held: made into a copy at once, since
            // its pictures change faster than they could settle, and a fight's effects would all be filtered every frame.
            last = new Shown(pixels, colour, ChangedIn: frame - SteadyFrames, ColourChangedIn: frame - SteadyFrames, SeenIn: frame);
            before = new LastShown(colour, frame, Steady: true);
            inColour = true;
            return true;
        }

        if (!known)
        {
            // A page's first frame would otherwise make a copy of every picture on it, which costs more than drawing them.
            last = new Shown(pixels, colour, ChangedIn: frame, ColourChangedIn: frame, SeenIn: frame);
            before = new LastShown(colour, frame, Steady: false);
            drewFiltered = true;
            inColour = false;
            return false;
        }

        last.SeenIn = frame;
        if (Vector2.DistanceSquared(last.Pixels, pixels) > 1e-6f)
            (last.Pixels, last.ChangedIn) = (pixels, frame);
        if (last.Colour != colour)
            (last.Colour, last.ColourChangedIn) = (colour, frame);
        var steady = last.ChangedIn <= frame - SteadyFrames;
        inColour = last.ColourChangedIn <= frame - SteadyFrames;

        // A sprite tinted as it is drawn is drawn again from its own copy once its colour holds.
        before = new LastShown(colour, frame, steady && inColour);
        drewFiltered |= !(steady && inColour);
        return steady;
    }

    /// <summary>An image of the sprite with at least so many pixels a unit, noted as drawn in this frame.</summary>
    private SKImage ImageAtLeast(Sprite sprite, float density)
    {
        Drawing(sprite);
        sprite.ImagedIn = frame;
        return sprite.ImageAtLeast(density);
    }

    /// <summary>An image of the sprite within a tenth of so many pixels a unit, noted as drawn in this frame.</summary>
    private SKImage ImageNear(Sprite sprite, float density)
    {
        Drawing(sprite);
        sprite.ImagedIn = frame;
        return sprite.ImageNear(density);
    }

    private void Drawing(Sprite sprite)
    {
        (sprite.DrawnIn, sprite.DrawnFor) = (frame, entry.Graphic);
        if (sprite.DrawnBy != this)
        {
            sprite.DrawnBy = this;
            imaged.Add(sprite);
        }
    }

    /// <summary>
    /// Starts a frame, and now and then forgets the graphics that the last frames did not draw, the copies and images of
    /// sprites that have not been drawn for a while and are out of sight, and the images of those drawn from copies alone.
    /// </summary>
    private void BeginFrame()
    {
        frame++;
        copies.Frame = frame;
        copies.ForgetAheadBefore(frame - 1);
        if (frame % ForgetEvery != 0)
            return;
        ForgetUnused();
        foreach (var (key, last) in shown)
        {
            // What a frame drawn by changes leaves as it was is still in sight, though it was not drawn.
            if (last.SeenIn < frame - 1 && !WasDrawn(key.Item1, out _))
                shown.Remove(key);
        }

        foreach (var (graphic, last) in lastOf)
        {
            if (last.SeenIn < frame - 1 && !WasDrawn(graphic, out _))
                lastOf.Remove(graphic);
        }
    }

    private void ForgetUnused()
    {
        // A graphic that a frame drawn by changes left as it was is still in sight, and so are the sprites it drew last.
        inSight.Clear();
        foreach (var sprite in imaged)
        {
            if (sprite.DrawnBy == this && sprite.DrawnFor is { } graphic && WasDrawn(graphic, out _))
                inSight.Add(sprite.Number);
        }

        var before = frame - UnusedFrames;
        // A copy still being made on the pool reads a sprite's image, which must outlive it.
        copies.FinishAhead();
        copies.ForgetDrawnBefore(before, inSight);

        // Gathered into a list kept for it rather than through a predicate, which would allocate its closure each time. A
        // sprite still drawn, but from its copies alone, keeps them and lets its images go.
        foreach (var sprite in imaged)
        {
            if (sprite.DrawnBy != this || (sprite.DrawnIn < before && !inSight.Contains(sprite.Number)))
                unused.Add(sprite);
            else if (sprite.ImagedIn < before)
                sprite.ForgetImages();
        }

        foreach (var sprite in unused)
        {
            imaged.Remove(sprite);
            if (sprite.DrawnBy != this)
                continue;
            sprite.ForgetImages();
            (sprite.DrawnBy, sprite.DrawnFor) = (null, null);
        }

        unused.Clear();
    }

    /// <summary>The colour of the last sprite that a graphic showed, and whether it showed it from a copy.</summary>
    private record struct LastShown(Vector3 Colour, int SeenIn, bool Steady);

    /// <summary>What a graphic last showed of a sprite, in the surface's pixels.</summary>
    private record struct Shown(Vector2 Pixels, Vector3 Colour, int ChangedIn, int ColourChangedIn, int SeenIn);
}

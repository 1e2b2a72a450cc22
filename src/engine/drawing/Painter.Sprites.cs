using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    private const int MostTints = 256;

    // Small pictures drawn in a colour keep coloured copies of themselves, a few colours each: a colour filter costs each
    // pixel of every frame more than drawing the picture does.
    private const int LargestTintedCopy = 128 * 128, TintedCopiesEach = 4;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    // The nine parts of a sliced image, row by row, of which the middle one is not drawn.
    private static readonly SKLatticeRectType[] allButMiddle =
    [
        SKLatticeRectType.Default, SKLatticeRectType.Default, SKLatticeRectType.Default,
        SKLatticeRectType.Default, SKLatticeRectType.Transparent, SKLatticeRectType.Default,
        SKLatticeRectType.Default, SKLatticeRectType.Default, SKLatticeRectType.Default,
    ];

    // The outsides of sectors of the unit circle, by their degrees.
    private static readonly SKPath?[] sectors = new SKPath?[360];

    private readonly SKPaint picture = new();

    // Wipes out what it covers, by as much as it covers each pixel.
    private readonly SKPaint wipe = new() { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.Black };
    private readonly Stack<(Rect Rect, SKPath Sector)?> masks = [];
    private readonly Dictionary<Vector3, SKColorFilter> tints = [];
    private readonly ConditionalWeakTable<SKImage, Dictionary<Vector3, SKImage>> tintedCopies = [];
    private readonly int[] latticeColumns = new int[2], latticeRows = new int[2];
    private readonly SKLattice clearMiddle;
    private SKColorFilter? currentTint;

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        var density = DensityFor(sprite, rect);
        if (DrawCopy(sprite, whole, rect, tint, density))
            return;
        var (image, paint) = Coloured(ImageAtLeast(sprite, density), tint);
        canvas.DrawImage(image, ToSkia(rect), smooth, paint);
    }

    /// <summary>Stretches a part of the sprite, given in shares of its size with y up, over the rectangle.</summary>
    public void DrawSpritePart(Sprite sprite, Rect part, Rect rect, Color tint)
    {
        var shown = sprite.Size * part.Size;
        var density = PixelsPerUnit * Math.Max(rect.Width / shown.X, rect.Height / shown.Y);
        if (DrawCopy(sprite, part, rect, tint, density))
            return;
        var image = ImageAtLeast(sprite, density);
        var (width, height) = ((float)image.Width, (float)image.Height);
        var source = new SKRect(part.Min.X * width, (1 - part.Max.Y) * height, part.Max.X * width, (1 - part.Min.Y) * height);
        canvas.DrawImage(image, source, ToSkia(rect), smooth, Tinted(tint));
    }

    /// <summary>Repeats the sprite at the given size from the upper left corner, and cuts it off at the far edges.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Vector2 tileSize, Color tint)
    {
        canvas.Save();
        canvas.ClipRect(ToSkia(rect));
        for (var top = rect.Max.Y; top > rect.Min.Y; top -= tileSize.Y)
        {
            for (var left = rect.Min.X; left < rect.Max.X; left += tileSize.X)
                DrawSprite(sprite, new Rect(new Vector2(left, top - tileSize.Y), new Vector2(left + tileSize.X, top)), tint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Stretches only the sprite's middle. Its border lands pixel on pixel, which keeps a thin trim even and sharp.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint)
    {
        var (image, paint) = Coloured(ImageNear(sprite, PixelsPerUnit), tint);

        var inPixels = Matrix3x2.CreateScale(1 / PixelsPerUnit) * matrix;
        var exact = inPixels.Translation;
        inPixels.Translation = Vector2.Round(exact);
        var min = Vector2.Round(new Vector2(rect.Min.X, -rect.Max.Y) * PixelsPerUnit + exact) - inPixels.Translation;
        var max = Vector2.Round(new Vector2(rect.Max.X, -rect.Min.Y) * PixelsPerUnit + exact) - inPixels.Translation;

        var middle = MiddleOf(sprite, image);
        var place = new SKRect(min.X, min.Y, max.X, max.Y);
        var empty = MiddleCoverage(image, middle) == Coverage.Clear;
        if (DrawSlicedCopy(sprite, image, middle, empty, inPixels, place, tint, paint.ColorFilter))
            return;

        SetMatrix(inPixels);
        DrawNinePatch(canvas, image, middle, empty, place, paint);
        SetMatrix(matrix);
    }

    private void DrawNinePatch(SKCanvas target, SKImage image, SKRectI middle, bool empty, SKRect place, SKPaint paint) =>
        DrawNinePatch(target, image, middle, empty, place, paint, clearMiddle);

    /// <summary>Stretches the image's middle over the place and lays its border pixel on pixel.</summary>
    /// <param name="empty">Whether the middle is empty and so is left out.</param>
    /// <param name="frame">The lattice that leaves out a middle, whose divisions are set here.</param>
    private static void DrawNinePatch(
        SKCanvas target, SKImage image, SKRectI middle, bool empty, SKRect place, SKPaint paint, SKLattice frame)
    {
        if (empty)
        {
            // A frame: its empty middle is left out, which spares stretching nothing over every pixel inside it.
            (frame.XDivs[0], frame.XDivs[1], frame.YDivs[0], frame.YDivs[1]) = (middle.Left, middle.Right, middle.Top, middle.Bottom);
            target.DrawImageLattice(image, frame, place, SKFilterMode.Linear, paint);
        }
        else
        {
            target.DrawImageNinePatch(image, middle, place, SKFilterMode.Linear, paint);
        }
    }

    /// <summary>Draws the material's halo, which belongs under the sprite.</summary>
    public void DrawHalo(Sprite sprite, Rect rect, Material material, double time)
    {
        var reach = rect.Size / sprite.Size * Sprite.HaloReach;
        fill.Color = ToSkia(material.Halo, entry.Alpha * entry.Graphic.Alpha * material.HaloStrength(time));
        canvas.DrawImage(sprite.Halo, ToSkia(new Rect(rect.Min - reach, rect.Max + reach)), smooth, fill);
    }

    /// <summary>Draws the material's band of light, which belongs over the sprite.</summary>
    public void DrawSheen(Sprite sprite, Rect rect, Material material, double time)
    {
        // The band is fixed to the canvas's origin, so the canvas moves one way and the sprite the other.
        var size = Math.Max(rect.Width, rect.Height);
        var band = rect.Center + new Vector2(material.SheenPlace(time) * size, 0);
        ZoomAt(band, size);
        fill.Color = ToSkia(material.Sheen, entry.Alpha * entry.Graphic.Alpha);
        fill.Shader = material.SheenBand;
        canvas.DrawImage(sprite.Silhouette, ToSkia(new Rect((rect.Min - band) / size, (rect.Max - band) / size)), smooth, fill);
        fill.Shader = null;
        SetMatrix(matrix);
    }

    /// <summary>Limits what follows to the rectangle, until <see cref="Unclip"/>.</summary>
    public void ClipRect(Rect rect)
    {
        canvas.Save();
        canvas.ClipRect(ToSkia(rect));
        masks.Push(null);
    }

    /// <summary>Limits what follows to a sector that ends at twelve o'clock, until <see cref="Unclip"/>.</summary>
    public void ClipSector(Rect rect, float share)
    {
        // What follows is drawn into a layer, and the sector's outside is then wiped out of it. A soft clip would round its
        // edge by the clip it is made in, so that a part of the frame drawn by itself would not match the whole frame.
        var degrees = SectorDegrees(share);
        canvas.SaveLayer(ToSkia(rect), null);
        masks.Push((rect, sectors[degrees] ??= UnitSector(degrees)));
    }

    /// <summary>The whole degrees of the sector that <see cref="ClipSector"/> keeps of a share of the circle below 1.</summary>
    internal static int SectorDegrees(float share) => (int)(share * 360);

    public void Unclip()
    {
        if (masks.Pop() is var (rect, sector))
        {
            ZoomAt(rect.Center, rect.Width + rect.Height);
            canvas.DrawPath(sector, wipe);
            SetMatrix(matrix);
        }

        canvas.Restore();
    }

    private static SKPath UnitSector(int degrees)
    {
        using var sector = new SKPathBuilder();
        sector.MoveTo(0, 0);
        sector.ArcTo(new SKRect(-1, -1, 1, 1), -90, -degrees, false);
        var path = sector.Detach();
        path.FillType = SKPathFillType.InverseWinding;
        return path;
    }

    /// <summary>Moves the canvas's origin to a point of the node's space, and makes its unit so many of the node's.</summary>
    private void ZoomAt(Vector2 origin, float unit) =>
        SetMatrix(Matrix3x2.CreateScale(unit) * Matrix3x2.CreateTranslation(origin.X, -origin.Y) * matrix);

    private SKPaint Tinted(Color tint) => Paint(FilterFor(new Vector3(tint.R, tint.G, tint.B)), tint.A);

    /// <summary>The paint of pictures, with the colour filter and the opacity given.</summary>
    private SKPaint Paint(SKColorFilter? filter, float alpha)
    {
        if (filter != currentTint)
            picture.ColorFilter = currentTint = filter;
        picture.Color = ToSkia(Color.White, alpha * entry.Alpha);
        return picture;
    }

    /// <summary>The image in the tint, and the paint to draw it with: a coloured copy of a small image, else a colour filter.</summary>
    private (SKImage Image, SKPaint Paint) Coloured(SKImage image, Color tint)
    {
        var colour = Rounded(new Vector3(tint.R, tint.G, tint.B));
        if (colour == Vector3.One || image.Width * image.Height > LargestTintedCopy)
            return (image, Tinted(tint));

        var copies = tintedCopies.GetOrCreateValue(image);
        if (!copies.TryGetValue(colour, out var copy) && copies.Count < TintedCopiesEach)
            copies[colour] = copy = Tint(image, FilterFor(colour)!);
        return copy is null ? (image, Tinted(tint)) : (copy, Paint(null, tint.A));
    }

    private static SKImage Tint(SKImage image, SKColorFilter filter)
    {
        // In the surface's own format: a copy in another one costs as much to draw as scaling it does.
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SizedCopies.Format, SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return SizedCopies.Snapshot(surface);
    }

    // Tints are rounded so that a looping colour tween soon finds all its filters made.
    private static Vector3 Rounded(Vector3 tint) => Vector3.Round(tint * 128) / 128;

    private SKColorFilter? FilterFor(Vector3 tint)
    {
        tint = Rounded(tint);
        if (tint == Vector3.One)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;

        if (tints.Count == MostTints)
            ForgetTints();
        return tints[tint] = TintFilter(tint);
    }

    /// <summary>A new filter that multiplies each colour by the tint's.</summary>
    internal static SKColorFilter TintFilter(Vector3 tint) =>
        SKColorFilter.CreateColorMatrix([tint.X, 0, 0, 0, 0, 0, tint.Y, 0, 0, 0, 0, 0, tint.Z, 0, 0, 0, 0, 0, 1, 0]);

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}

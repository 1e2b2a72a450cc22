using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // How an image's middle and all of it are covered, found once for each image.
    private readonly ConditionalWeakTable<SKImage, StrongBox<(Coverage? Middle, Coverage? Whole)>> coverage = [];

    private enum Coverage
    {
        Mixed,
        Opaque,
        Clear,
    }

    /// <summary>The part of the rectangle that <see cref="DrawSliced"/> paints opaque: the middle, if the sprite's middle is.</summary>
    public Rect OpaqueSliced(Sprite sprite, Rect rect)
    {
        var image = ImageNear(sprite, PixelsPerUnit);
        var middle = MiddleOf(sprite, image);
        if (MiddleCoverage(image, middle) != Coverage.Opaque)
            return default;

        // The edges land pixel on pixel; one pixel more is left for the filter, which reaches past the middle's edge.
        var edges = new Insets(middle.Left + 1, middle.Top + 1, image.Width - middle.Right + 1, image.Height - middle.Bottom + 1);
        return rect.Shrink(new Insets(
            edges.Left / PixelsPerUnit, edges.Top / PixelsPerUnit, edges.Right / PixelsPerUnit, edges.Bottom / PixelsPerUnit));
    }

    /// <summary>The part of the rectangle that <see cref="DrawSprite"/> paints opaque: all but its edge, if the sprite is opaque.</summary>
    public Rect OpaqueSprite(Sprite sprite, Rect rect)
    {
        var image = ImageAtLeast(sprite, DensityFor(sprite, rect));
        var known = coverage.GetOrCreateValue(image);
        var whole = known.Value.Whole ??= CoverageOf(image, new SKRectI(0, 0, image.Width, image.Height));
        return whole == Coverage.Opaque ? rect.Grow(-1 / PixelsPerUnit) : default;
    }

    /// <summary>Whether the middle of a sliced sprite's image is opaque, clear, or neither.</summary>
    private Coverage MiddleCoverage(SKImage image, SKRectI middle)
    {
        var known = coverage.GetOrCreateValue(image);
        return known.Value.Middle ??= CoverageOf(image, middle);
    }

    /// <summary>The pixels of the image that a sliced sprite stretches.</summary>
    private static SKRectI MiddleOf(Sprite sprite, SKImage image)
    {
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var left = Math.Min((int)(sprite.Border.Left * density.X), image.Width - 1);
        var top = Math.Min((int)(sprite.Border.Top * density.Y), image.Height - 1);
        var right = Math.Max(left + 1, image.Width - (int)(sprite.Border.Right * density.X));
        var bottom = Math.Max(top + 1, image.Height - (int)(sprite.Border.Bottom * density.Y));
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>The pixels a unit of the sprite's image that shows it over the rectangle without blur.</summary>
    private float DensityFor(Sprite sprite, Rect rect) =>
        PixelsPerUnit * Math.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);

    private static Coverage CoverageOf(SKImage image, SKRectI area)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return Coverage.Opaque;

        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        var alphas = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        var pinned = GCHandle.Alloc(alphas, GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes, area.Left, area.Top))
                return Coverage.Mixed;
            var read = alphas.AsSpan(0, info.BytesSize);
            return read.IndexOfAnyExcept(byte.MaxValue) < 0 ? Coverage.Opaque
                : read.IndexOfAnyExcept((byte)0) < 0 ? Coverage.Clear
                : Coverage.Mixed;
        }
        finally
        {
            pinned.Free();
            ArrayPool<byte>.Shared.Return(alphas);
        }
    }
}

using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Whether an image's middle and whether all of it is opaque, found once for each image.
    private readonly ConditionalWeakTable<SKImage, StrongBox<(bool? Middle, bool? Whole)>> opacity = [];

    /// <summary>The part of the rectangle that <see cref="DrawSliced"/> paints opaque: the middle, if the sprite's middle is.</summary>
    public Rect OpaqueSliced(Sprite sprite, Rect rect)
    {
        var image = sprite.ImageNear(PixelsPerUnit);
        var middle = MiddleOf(sprite, image);
        var known = opacity.GetOrCreateValue(image);
        if (!(known.Value.Middle ??= IsOpaque(image, middle)))
            return default;

        // The edges land pixel on pixel; one pixel more is left for the filter, which reaches past the middle's edge.
        var edges = new Insets(middle.Left + 1, middle.Top + 1, image.Width - middle.Right + 1, image.Height - middle.Bottom + 1);
        return rect.Shrink(new Insets(
            edges.Left / PixelsPerUnit, edges.Top / PixelsPerUnit, edges.Right / PixelsPerUnit, edges.Bottom / PixelsPerUnit));
    }

    /// <summary>The part of the rectangle that <see cref="DrawSprite"/> paints opaque: all but its edge, if the sprite is opaque.</summary>
    public Rect OpaqueSprite(Sprite sprite, Rect rect)
    {
        var image = sprite.ImageAtLeast(DensityFor(sprite, rect));
        var known = opacity.GetOrCreateValue(image);
        var opaque = known.Value.Whole ??= IsOpaque(image, new SKRectI(0, 0, image.Width, image.Height));
        return opaque ? rect.Grow(-1 / PixelsPerUnit) : default;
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

    private static bool IsOpaque(SKImage image, SKRectI area)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return true;

        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        var alphas = ArrayPool<byte>.Shared.Rent(info.BytesSize);
        var pinned = GCHandle.Alloc(alphas, GCHandleType.Pinned);
        try
        {
            return image.ReadPixels(info, pinned.AddrOfPinnedObject(), info.RowBytes, area.Left, area.Top)
                && alphas.AsSpan(0, info.BytesSize).IndexOfAnyExcept(byte.MaxValue) < 0;
        }
        finally
        {
            pinned.Free();
            ArrayPool<byte>.Shared.Return(alphas);
        }
    }
}

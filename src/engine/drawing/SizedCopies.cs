using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// Copies of sprites resampled once to the very pixels at which they are shown, so that a frame only copies their pixels
/// instead of filtering them. The least recently drawn copies give way once the copies hold more than so many bytes, and
/// those that have not been drawn for a while can be let go before that.
/// </summary>
internal sealed class SizedCopies(long mostBytes) : IDisposable
{
    private readonly Dictionary<Key, LinkedListNode<Kept>> copies = [];
    private readonly LinkedList<Kept> byUse = [];

    /// <summary>The format of every copy: that of the surfaces the window and the tests draw on.</summary>
    public static SKColorType Format => SKImageInfo.PlatformColorType;

    public long Bytes { get; private set; }

    public int Count => copies.Count;

    /// <summary>The largest copy that is worth keeping: a quarter of all the room.</summary>
    public long LargestCopy => mostBytes / 4;

    /// <summary>The frame being drawn, which a copy notes as it is drawn.</summary>
    public int Frame { get; set; }

    /// <summary>Returns the copy, made now if it is not kept.</summary>
    /// <param name="source">An image of the sprite with at least as many pixels as the copy's.</param>
    /// <param name="filter">The copy's colour, or null for the sprite's own.</param>
    public SKImage Get(in Key key, SKImage source, SKColorFilter? filter) =>
        GetOrMake(key, (source, filter), static (key, made) => Make(key, made.source, made.filter));

    /// <summary>Returns the copy, drawn now by the given maker if it is not kept.</summary>
    /// <param name="make">Makes the copy's pixels, in <see cref="Format"/>, of the key's region.</param>
    public SKImage GetOrMake<TState>(in Key key, TState state, Func<Key, TState, SKImage> make)
    {
        if (copies.TryGetValue(key, out var known))
        {
            byUse.Remove(known);
            byUse.AddFirst(known);
            known.ValueRef.DrawnIn = Frame;
            return known.Value.Image;
        }

        var image = make(key, state);
        copies[key] = byUse.AddFirst(new Kept(key, image, Frame));
        Bytes += BytesOf(image);
        while (Bytes > mostBytes && byUse.Last is { } last && last != byUse.First)
            Remove(last);

        return image;
    }

    /// <summary>
    /// Lets go of the copies last drawn before a frame, other than those of the sprites given, which are still in sight though
    /// a frame drawn by changes need not have drawn them since.
    /// </summary>
    public void ForgetDrawnBefore(int frame, IReadOnlySet<int> inSight)
    {
        for (var node = byUse.Last; node is not null && node.Value.DrawnIn < frame;)
        {
            var newer = node.Previous;
            if (!inSight.Contains(node.Value.Key.Sprite))
                Remove(node);
            node = newer;
        }
    }

    private void Remove(LinkedListNode<Kept> node)
    {
        byUse.Remove(node);
        copies.Remove(node.Value.Key);
        Bytes -= BytesOf(node.Value.Image);
        node.Value.Image.Dispose();
    }

    public void Dispose()
    {
        foreach (var kept in byUse)
            kept.Image.Dispose();
        byUse.Clear();
        copies.Clear();
        Bytes = 0;
    }

    private static long BytesOf(SKImage image) => (long)image.Width * image.Height * 4;

    private static SKImage Make(in Key key, SKImage source, SKColorFilter? filter)
    {
        var region = key.Region;
        using var surface = SKSurface.Create(new SKImageInfo(region.Width, region.Height, Format, SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = filter };
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-region.Left, -region.Top);
        canvas.Scale(key.FlipX ? -1 : 1, key.FlipY ? -1 : 1, key.Width / 2f, key.Height / 2f);
        var to = SKRect.Create(key.Width, key.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        // Skia samples a whole image by other steps than a part of one; the copy takes the steps that drawing it would.
        var part = key.Part;
        if (part == new Rect(Vector2.Zero, Vector2.One))
        {
            canvas.DrawImage(source, to, sampling, paint);
        }
        else
        {
            var (width, height) = ((float)source.Width, (float)source.Height);
            var from = new SKRect(part.Min.X * width, (1 - part.Max.Y) * height, part.Max.X * width, (1 - part.Min.Y) * height);
            canvas.DrawImage(source, from, to, sampling, paint);
        }

        return surface.Snapshot();
    }

    private record struct Kept(Key Key, SKImage Image, int DrawnIn);

    /// <param name="Sprite">The sprite's number: the copies keep neither the sprite nor its bundle's bytes.</param>
    /// <param name="Part">The part of the sprite, in shares of its size with y up.</param>
    /// <param name="FlipX">Whether the copy is mirrored left to right, as a node with a negative scale shows it.</param>
    /// <param name="Width">The pixels that the whole sprite covers across.</param>
    /// <param name="Colour">The colour that multiplies the sprite's, rounded as the painter rounds tints.</param>
    /// <param name="Region">The pixels of those that the copy holds: all of them, or one square of a large picture.</param>
    public readonly record struct Key(
        int Sprite, Rect Part, int Width, int Height, bool FlipX, bool FlipY, Vector3 Colour, SKRectI Region)
    {
        /// <summary>
        /// For a sliced sprite, the width of the image whose border it lays pixel on pixel, since the border's size in the
        /// copy depends on it; 0 for a sprite stretched whole.
        /// </summary>
        public int SlicedFrom { get; init; }

        public Key(Sprite sprite, Rect part, int width, int height, bool flipX, bool flipY, Vector3 colour)
            : this(sprite.Number, part, width, height, flipX, flipY, colour, new SKRectI(0, 0, width, height))
        {
        }
    }
}

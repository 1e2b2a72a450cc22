using System.Diagnostics.CodeAnalysis;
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
    private readonly Dictionary<Key, Ahead> ahead = [];

    // Copies begun ahead and let go while still being made: they read their pictures until they end.
    private readonly List<Ahead> dropped = [];

    /// <summary>The format of every copy: that of the surfaces the window and the tests draw on.</summary>
    public static SKColorType Format => SKImageInfo.PlatformColorType;

    public long Bytes { get; private set; }

    public int Count => copies.Count;

    /// <summary>The copies being made ahead, or made and not yet taken.</summary>
    public int Begun => ahead.Count;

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
        if (TryGet(key, out var kept))
            return kept;

        // A copy begun on the pool is waited for: the rest of its making costs less than all of it.
        if (!ahead.Remove(key, out var begun) || Made(begun) is not { } image)
            image = make(key, state);
        return Keep(key, image);
    }

    /// <summary>
    /// Begins to make the copy on the pool, for a graphic that is to be drawn from it in a later frame, unless it is kept or
    /// being made already; <see cref="GetOrMake"/> then takes it. The maker must share nothing with the caller but what it is
    /// given.
    /// </summary>
    public void MakeAhead(in Key key, Func<SKImage> make)
    {
        if (copies.ContainsKey(key) || ahead.ContainsKey(key))
            return;

        // Whichever comes first makes it, the pool or the frame that needs it: a pool busy with other work, as while the game
        // starts, would otherwise keep that frame waiting for a copy that it could have made itself.
        var copy = new Lazy<SKImage>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        ahead[key] = new Ahead(Task.Run(() => copy.Value), copy, Frame);
    }

    /// <summary>Begins to make on the pool the copy of a sprite stretched whole or in part, from an image of it.</summary>
    /// <param name="source">An image of the sprite with at least as many pixels as the copy's, in its own colours.</param>
    public void MakeAhead(Key key, SKImage source) => MakeAhead(key, () =>
    {
        using var filter = key.Colour == Vector3.One ? null : Painter.TintFilter(key.Colour);
        return Make(key, source, filter);
    });

    /// <summary>
    /// Lets go of the copies begun ahead before a frame that were not taken in the frame after it, as for a graphic that moved
    /// again or went, so that they hold no memory beyond the room given.
    /// </summary>
    public void ForgetAheadBefore(int frame)
    {
        if (ahead.Count == 0)
            return;
        foreach (var (key, begun) in ahead)
        {
            if (begun.BegunIn >= frame)
                continue;
            ahead.Remove(key);
            dropped.RemoveAll(static making => making.Making.IsCompleted);
            dropped.Add(begun);
            begun.Making.ContinueWith(
                static making => making.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Waits until no copy is being made on the pool, so that the pictures they are made from may be let go. Those begun
    /// ahead stay to be taken.
    /// </summary>
    public void FinishAhead()
    {
        foreach (var begun in ahead.Values)
            _ = Made(begun);
        foreach (var making in dropped)
            _ = Made(making);
        dropped.Clear();
    }

    /// <summary>Whether the copy is kept, or being made.</summary>
    public bool Keeps(in Key key) => copies.ContainsKey(key) || ahead.ContainsKey(key);

    /// <summary>
    /// Returns the copy if it is kept, noted as drawn in this frame; else makes none. One being made ahead is not taken here,
    /// so that what a frame draws does not depend on how far the pool has come.
    /// </summary>
    public bool TryGet(in Key key, [NotNullWhen(true)] out SKImage? image)
    {
        if (!copies.TryGetValue(key, out var known))
        {
            image = null;
            return false;
        }

        byUse.Remove(known);
        byUse.AddFirst(known);
        known.ValueRef.DrawnIn = Frame;
        image = known.Value.Image;
        return true;
    }

    /// <summary>
    /// Takes the copy begun ahead in this frame, waiting for it, and keeps it: it was begun for a graphic that this very
    /// frame draws, whatever the pool has done of it yet. False if none was begun, or its making failed.
    /// </summary>
    public bool TryTakeBegun(in Key key, [NotNullWhen(true)] out SKImage? image)
    {
        image = null;
        if (!ahead.TryGetValue(key, out var begun) || begun.BegunIn != Frame)
            return false;
        ahead.Remove(key);
        if (Made(begun) is not { } made)
            return false;
        image = Keep(key, made);
        return true;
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
        FinishAhead();
        foreach (var begun in ahead.Values)
            Made(begun)?.Dispose();
        ahead.Clear();
        foreach (var kept in byUse)
            kept.Image.Dispose();
        byUse.Clear();
        copies.Clear();
        Bytes = 0;
    }

    private SKImage Keep(in Key key, SKImage image)
    {
        copies[key] = byUse.AddFirst(new Kept(key, image, Frame));
        Bytes += BytesOf(image);
        while (Bytes > mostBytes && byUse.Last is { } last && last != byUse.First)
            Remove(last);
        return image;
    }

    /// <summary>
    /// Takes a copy begun ahead, making it here if the pool has not begun it, else waiting for it; null if its making failed,
    /// which making it again reports.
    /// </summary>
    private static SKImage? Made(Ahead begun)
    {
        try
        {
            return begun.Copy.Value;
        }
        catch (Exception)
        {
            return null;
        }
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

        return Snapshot(surface);
    }

    /// <summary>
    /// Takes the pixels drawn on a copy's surface. A copy that lets nothing through anywhere, such as a square of a map's
    /// backdrop, is marked opaque: Skia then copies its rows onto the screen rather than blending every pixel, which shows
    /// the same pixels, and that blend was most of the time that a fight in sight drew.
    /// </summary>
    internal static SKImage Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is null || pixels.ColorType != Format || !Opaque(pixels))
            return surface.Snapshot();
        return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    /// <summary>Whether every pixel of four bytes has an alpha of 255; a picture with a clear corner answers at once.</summary>
    private static unsafe bool Opaque(SKPixmap pixels)
    {
        // Either platform format keeps alpha in the highest byte of each pixel read as a number on a little-endian processor.
        if (!BitConverter.IsLittleEndian)
            return false;
        var alpha = new Vector<uint>(0xFF000000);
        for (var row = 0; row < pixels.Height; row++)
        {
            var line = new ReadOnlySpan<uint>((byte*)pixels.GetPixels() + (long)row * pixels.RowBytes, pixels.Width);
            var i = 0;
            for (; i + Vector<uint>.Count <= line.Length; i += Vector<uint>.Count)
            {
                if ((new Vector<uint>(line[i..]) & alpha) != alpha)
                    return false;
            }

            for (; i < line.Length; i++)
            {
                if ((line[i] & 0xFF000000) != 0xFF000000)
                    return false;
            }
        }

        return true;
    }

    private record struct Kept(Key Key, SKImage Image, int DrawnIn);

    // A class, so that its dictionary shares the compiled code of the copies' own.
    private sealed record Ahead(Task<SKImage> Making, Lazy<SKImage> Copy, int BegunIn);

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

using System.Buffers;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// A picture. It stays encoded until it is first drawn, and then keeps copies at just the densities at which it is shown, so
/// it is smooth in a small window, sharp in a large one, and costs no more memory than it must.
/// </summary>
public sealed class Sprite
{
    /// <summary>How far the <see cref="Halo"/> reaches beyond the sprite, in design units.</summary>
    internal const int HaloReach = 14;

    private const int StepsPerDoubling = 4;
    private const int LowestStep = -4 * StepsPerDoubling;
    private const int HighestStep = 3 * StepsPerDoubling;

    private static int sprites;

    // Pictures being decoded on the pool, by the file that holds them and their place in it, for whichever sprite is read from
    // those very bytes. Weak, so that they go with the file.
    // Those bytes are marked once their pixels have been taken, so that a picture is decoded ahead at most once.
    private static readonly ConditionalWeakTable<object, ConcurrentDictionary<(int Offset, int Length), Task<Decoded>?>> ahead = [];

    // A decode is kept for a moment after a size was resampled from it, since a picture is often wanted at two densities at
    // once (drawn at two sizes, or filtered where it lies before its copy is made), and decoding costs several resamplings.
    // The oldest first; bounded by bytes, and what a moment ago was drawing is gone on the next drawing.
    private const long HeldMills = 250;
    private const long HeldBytesAtMost = 8 << 20;
    private static readonly LinkedList<Sprite> holding = [];
    private static long holdingBytes;

    private readonly ReadOnlyMemory<byte> encoded;
    private SKImage? held;
    private bool heldWhole;
    private long heldBytes;
    private long heldSince;
    private LinkedListNode<Sprite>? holdingPlace;
    private int fileWidth;
    private int fileHeight;
    private SKImage?[]? images;
    private SKImage? original;
    private SKImage? silhouette;
    private SKImage? halo;

    /// <param name="encoded">An image file of any pixel size.</param>
    public Sprite(string name, Vector2 size, Vector2 pivot, Insets border, ReadOnlyMemory<byte> encoded)
    {
        (Name, Size, Pivot, Border) = (name, size, pivot, border);
        this.encoded = encoded;
    }

    public string Name { get; }

    /// <summary>A number that no other sprite of the process has.</summary>
    internal int Number { get; } = Interlocked.Increment(ref sprites);

    /// <summary>
    /// The painter that last drew the sprite, its frame in which it did, and the graphic it drew it for; that painter lets its
    /// images go once it has not drawn it for a while.
    /// </summary>
    internal Painter? DrawnBy { get; set; }

    internal int DrawnIn { get; set; }

    /// <summary>The frame in which that painter last asked for an image of the sprite, rather than drawing a copy it kept.</summary>
    internal int ImagedIn { get; set; }

    internal Graphic? DrawnFor { get; set; }

    /// <summary>The native size in design units, which are a hundredth of a world unit.</summary>
    public Vector2 Size { get; }

    /// <summary>The point, in shares of the size, that stands on its place in the world.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The edges that keep their size when an <see cref="Image"/> stretches the sprite.</summary>
    public Insets Border { get; }

    /// <summary>The sprite's opacity alone, to be painted in any colour.</summary>
    internal SKImage Silhouette => silhouette ??= MakeMask(density: 2, reach: 0);

    /// <summary>The <see cref="Silhouette"/>, blurred outwards.</summary>
    internal SKImage Halo => halo ??= MakeMask(density: 1, HaloReach);

    public static Sprite FromBytes(string name, ReadOnlyMemory<byte> bytes)
    {
        var reader = new ByteReader(bytes);
        var (size, pivot) = (reader.Vector(), reader.Vector());
        return new Sprite(
            name, size, pivot, new Insets(reader.Float(), reader.Float(), reader.Float(), reader.Float()), reader.Block());
    }

    public byte[] ToBytes() => new ByteWriter()
        .Vector(Size).Vector(Pivot).Float(Border.Left).Float(Border.Top).Float(Border.Right).Float(Border.Bottom)
        .Block(encoded.Span).ToArray();

    /// <summary>Returns a new image of all the sprite's pixels.</summary>
    public SKImage Decode() => Decode(int.MaxValue, int.MaxValue).Image;

    /// <summary>
    /// Returns a new image of the sprite's pixels, at a reduced scale where the file's codec decodes one that still has at
    /// least <paramref name="width"/> by <paramref name="height"/> pixels, else of all of them.
    /// </summary>
    private Decoded Decode(int width, int height)
    {
        // Straight into the pixels of the image, without drawing a lazily decoded copy.
        using var file = SKData.CreateCopy(encoded.Span);
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"Sprite {Name} is no image.");
        var (size, below) = ReducedSize(codec, width, height);
        using var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"Sprite {Name} is no image.");
        pixels.SetImmutable();
        MappedFile.Forget(encoded);
        return new Decoded(SKImage.FromBitmap(pixels), codec.Info.Size, below, codec.EncodedFormat == SKEncodedImageFormat.Jpeg);
    }

    /// <summary>
    /// The smallest size, of those a JPEG's decoder makes in eighths, that still has the pixels asked for, when that is at
    /// most half the picture: decoding a quarter of the pixels costs about a quarter, and the rest is resampled as from the
    /// whole. Other formats, and smaller reductions, are decoded whole. Also the next smaller size the decoder makes, which
    /// was too small, if it was looked at.
    /// </summary>
    private static (SKSizeI Size, SKSizeI Below) ReducedSize(SKCodec codec, int width, int height)
    {
        var whole = codec.Info.Size;
        if (codec.EncodedFormat != SKEncodedImageFormat.Jpeg || width * 2 > whole.Width || height * 2 > whole.Height)
            return (whole, default);

        var best = whole;
        for (var eighths = 4; eighths >= 1; eighths--)
        {
            var size = codec.GetScaledDimensions(eighths / 8f);
            if (size.Width < width || size.Height < height)
                return (best, size);
            best = size;
        }

        return (best, default);
    }

    /// <summary>
    /// Starts decoding the picture on the pool, for a large one that is about to be shown: the first sprite read from the same
    /// bytes that is drawn takes the pixels, instead of decoding them then. A picture is decoded ahead once.
    /// </summary>
    /// <returns>The decoding, which has ended already when there was none to start.</returns>
    public Task DecodeAhead() =>
        PlaceInFile() is var (file, place)
            ? ahead.GetOrCreateValue(file).GetOrAdd(
                place, _ => Task.Run(() => Decode(int.MaxValue, int.MaxValue) with { AnySize = true }))
                ?? Task.CompletedTask
            : Task.CompletedTask;

    /// <summary>Whether no image of the sprite has been made yet.</summary>
    internal bool NeverDrawn => images is null && original is null;

    /// <summary>Whether the file is a JPEG, whose decode depends on the size it is drawn at.</summary>
    internal bool IsPhoto => encoded.Span is [0xFF, 0xD8, ..];

    /// <summary>
    /// Starts decoding on the pool a picture that has never been drawn, for a frame about to draw it beside others, so that
    /// their decodes run side by side. A JPEG is decoded for <see cref="ImageAtLeast"/> at the density given, as it would be
    /// on the spot; drawn at another density after all, its decode is let go and it is decoded then. Returns whether a
    /// decode was started; the caller hands it to <see cref="ForgetDecoding"/> if the frame did not draw the sprite.
    /// </summary>
    internal bool StartDecoding(float density = 1)
    {
        if (!NeverDrawn || PlaceInFile() is not var (file, place))
            return false;

        var (width, height) = IsPhoto ? PixelsAt(StepAtLeast(density)) : (int.MaxValue, int.MaxValue);
        var started = false;
        ahead.GetOrCreateValue(file).GetOrAdd(place, _ =>
        {
            started = true;
            return Task.Run(() => Decode(width, height));
        });
        return started;
    }

    /// <summary>
    /// Lets go of a decode started for a frame that did not take it, freeing its pixels once it ends. The bytes stay marked as
    /// decoded ahead, so that the picture is decoded where it is drawn: a frame drawn by changes lists pictures that it does
    /// not draw (outside the rectangles drawn, or out of sight), and each such frame would start their decodes again.
    /// </summary>
    internal void ForgetDecoding()
    {
        if (PlaceInFile() is not var (file, place) || !ahead.TryGetValue(file, out var decoding)
            || !decoding.TryGetValue(place, out var pixels) || pixels is null || !decoding.TryUpdate(place, null, pixels))
        {
            return;
        }

        pixels.ContinueWith(
            static done => done.Result.Image.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Returns an image with at least so many pixels a unit, if the sprite has them, and under 1.5 times as many.
    /// </summary>
    internal SKImage ImageAtLeast(float density) => ImageAt(StepAtLeast(density), enlarge: false);

    /// <summary>Returns an image within a tenth of so many pixels a unit.</summary>
    internal SKImage ImageNear(float density) => ImageAt((int)MathF.Round(MathF.Log2(density) * StepsPerDoubling), enlarge: true);

    /// <summary>
    /// Lets go of the images made for drawing, which are made again, to the same pixels, if the sprite is drawn again. Its
    /// silhouette and halo stay.
    /// </summary>
    internal void ForgetImages()
    {
        if (images is not null)
        {
            for (var step = 0; step < images.Length; step++)
            {
                if (images[step] is { } image && image != original && Array.IndexOf(images, image) == step)
                    image.Dispose();
            }
        }

        original?.Dispose();
        (images, original) = (null, null);
    }

    /// <summary>Resamples a whole decode to a size: halving while it shrinks by more than half, then bilinear.</summary>
    internal static SKImage Resample(SKImage source, int width, int height)
    {
        // Bilinear sampling skips pixels when it shrinks by more than half.
        if (source.Width > width * 2 || source.Height > height * 2)
        {
            using var half = Resample(source, Math.Max(width, (source.Width + 1) / 2), Math.Max(height, (source.Height + 1) / 2));
            return Resample(half, width, height);
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.DrawImage(source, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return surface.Snapshot();
    }

    private static int StepAtLeast(float density) =>
        Math.Clamp(2 * (int)MathF.Ceiling(MathF.Log2(density) * StepsPerDoubling / 2 - 0.01f), LowestStep, HighestStep);

    /// <summary>The pixels of the image at a step of density.</summary>
    private (int Width, int Height) PixelsAt(int step)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * MathF.Pow(2, (float)step / StepsPerDoubling)), Vector2.One);
        return ((int)pixels.X, (int)pixels.Y);
    }

    private SKImage ImageAt(int step, bool enlarge)
    {
        if (holding.Count > 0)
            DropHeld(Stopwatch.GetTimestamp());
        step = Math.Clamp(step, LowestStep, HighestStep);
        images ??= new SKImage?[HighestStep - LowestStep + 1];
        return images[step - LowestStep] ??= MakeImage(PixelsAt(step), enlarge);
    }

    private SKImage MakeImage((int Width, int Height) pixels, bool enlarge)
    {
        var (width, height) = pixels;
        if (original is { } whole)
            return width >= whole.Width && !enlarge ? whole : Resample(whole, width, height);

        if (LargerMade(width, height) is { } larger)
            return Resample(larger, width, height);

        SKImage source;
        bool isWhole;
        if (HeldDecode(width, height) is { } kept)
        {
            (source, isWhole) = kept;
        }
        else
        {
            var decoded = DecodedAhead(width, height) ?? Decode(width, height);
            (source, isWhole, fileWidth, fileHeight) = (decoded.Image, decoded.Whole, decoded.File.Width, decoded.File.Height);
        }

        if (isWhole)
            (fileWidth, fileHeight) = (source.Width, source.Height);
        if (width >= source.Width && (!enlarge || !isWhole))
        {
            // The decode is the image itself, so it is no longer a passing one.
            if (held == source)
                Release();
            return isWhole ? original = source : source;
        }

        var image = Resample(source, width, height);
        Hold(source, isWhole);
        return image;
    }

    /// <summary>
    /// The smallest image made already that <see cref="Resample"/> passes through on its way from the whole picture to the
    /// size asked for, from which that size is resampled to the very same pixels instead of decoding the file again.
    /// </summary>
    private SKImage? LargerMade(int width, int height)
    {
        SKImage? larger = null;
        var (stepWidth, stepHeight) = (fileWidth, fileHeight);
        while (stepWidth > width * 2 || stepHeight > height * 2)
        {
            (stepWidth, stepHeight) = (Math.Max(width, (stepWidth + 1) / 2), Math.Max(height, (stepHeight + 1) / 2));
            foreach (var image in images!)
            {
                if (image is not null && image.Width == stepWidth && image.Height == stepHeight)
                    larger = image;
            }
        }

        return larger;
    }

    /// <summary>The decode kept from a moment ago, if it has the pixels asked for.</summary>
    private (SKImage, bool)? HeldDecode(int width, int height)
    {
        lock (holding)
        {
            return held is { } image && (heldWhole || (image.Width >= width && image.Height >= height))
                ? (image, heldWhole)
                : null;
        }
    }

    private void Hold(SKImage decode, bool whole)
    {
        lock (holding)
        {
            var bytes = (long)decode.Width * decode.Height * 4;
            if (held != decode)
            {
                var previous = held;
                Release();
                previous?.Dispose();
                if (bytes > HeldBytesAtMost)
                {
                    decode.Dispose();
                    return;
                }

                (held, heldWhole, heldBytes) = (decode, whole, bytes);
                holdingBytes += bytes;
            }
            else
            {
                holding.Remove(holdingPlace!);
            }

            heldSince = Stopwatch.GetTimestamp();
            holdingPlace = holding.AddLast(this);
            DropHeld(heldSince);
        }
    }

    /// <summary>Forgets the held decode without disposing it.</summary>
    private void Release()
    {
        lock (holding)
        {
            if (holdingPlace is { } place)
                holding.Remove(place);
            holdingBytes -= heldBytes;
            (held, holdingPlace, heldBytes) = (null, null, 0);
        }
    }

    /// <summary>Disposes the decodes held longer than a moment, and the oldest beyond the bound.</summary>
    private static void DropHeld(long now)
    {
        lock (holding)
        {
            while (holding.First?.Value is { } oldest
                && (holdingBytes > HeldBytesAtMost || now - oldest.heldSince > Stopwatch.Frequency * HeldMills / 1000))
            {
                var decode = oldest.held;
                oldest.Release();
                decode?.Dispose();
            }
        }
    }

    /// <summary>The decode made ahead on the pool, if there is one and it is the one that the size asked for decodes.</summary>
    private Decoded? DecodedAhead(int width, int height)
    {
        if (PlaceInFile() is not var (file, place) || !ahead.TryGetValue(file, out var decoding)
            || !decoding.TryGetValue(place, out var pixels) || pixels is null)
        {
            return null;
        }

        var decoded = pixels.GetAwaiter().GetResult();
        if (decoded.Fits(width, height))
        {
            decoding[place] = null;
            return decoded;
        }

        // Decoded for another size than the one drawn: the picture is decoded again, as it would have been without it.
        if (decoding.TryRemove(new KeyValuePair<(int, int), Task<Decoded>?>(place, pixels)))
            decoded.Image.Dispose();
        return null;
    }

    /// <summary>What holds the encoded bytes, an array or the mapping of a file, and where they lie in it.</summary>
    private (object File, (int Offset, int Length) Place)? PlaceInFile()
    {
        if (MemoryMarshal.TryGetArray(encoded, out var place) && place.Array is { } array)
            return (array, (place.Offset, place.Count));
        if (MemoryMarshal.TryGetMemoryManager(encoded, out MemoryManager<byte>? mapping, out var start, out var length))
            return (mapping, (start, length));
        return null;
    }

    /// <summary>A decode of the file: its pixels, the file's own size, and the next smaller size its codec makes, if it was looked at.</summary>
    private readonly record struct Decoded(SKImage Image, SKSizeI File, SKSizeI Below, bool Photo)
    {
        /// <summary>Whether it is taken for any size, as a whole picture decoded ahead is.</summary>
        public bool AnySize { get; init; }

        public bool Whole => Image.Width == File.Width && Image.Height == File.Height;

        /// <summary>Whether <see cref="Decode(int, int)"/> gives these very pixels for the size asked for.</summary>
        public bool Fits(int width, int height)
        {
            if (AnySize || !Photo)
                return true;
            var reduced = width * 2 <= File.Width && height * 2 <= File.Height;
            if (Whole)
                return !reduced;
            return reduced && Image.Width >= width && Image.Height >= height
                && (Below.IsEmpty || Below.Width < width || Below.Height < height);
        }
    }

    private SKImage MakeMask(int density, int reach)
    {
        var pixels = (Size + new Vector2(2 * reach)) * density;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Alpha8));
        using var spread = SKImageFilter.CreateDilate(reach / 5f, reach / 5f);
        using var blur = SKImageFilter.CreateBlur(reach / 3.5f, reach / 3.5f, spread);
        using var paint = new SKPaint { ImageFilter = reach > 0 ? blur : null };
        var place = SKRect.Create(reach * density, reach * density, Size.X * density, Size.Y * density);
        surface.Canvas.DrawImage(ImageAtLeast(density), place, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return surface.Snapshot();
    }
}

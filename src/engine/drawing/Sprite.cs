using System.Collections.Concurrent;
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
    private static readonly ConditionalWeakTable<byte[], ConcurrentDictionary<(int Offset, int Length), Task<SKImage>?>> ahead = [];

    private readonly ReadOnlyMemory<byte> encoded;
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
    public SKImage Decode()
    {
        // Straight into the pixels of the image, without drawing a lazily decoded copy.
        using var file = SKData.CreateCopy(encoded.Span);
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException($"Sprite {Name} is no image.");
        using var pixels = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"Sprite {Name} is no image.");
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>
    /// Starts decoding the picture on the pool, for a large one that is about to be shown: the first sprite read from the same
    /// bytes that is drawn takes the pixels, instead of decoding them then. A picture is decoded ahead once.
    /// </summary>
    /// <returns>The decoding, which has ended already when there was none to start.</returns>
    public Task DecodeAhead() =>
        MemoryMarshal.TryGetArray(encoded, out var place) && place.Array is { } file
            ? ahead.GetOrCreateValue(file).GetOrAdd((place.Offset, place.Count), _ => Task.Run(Decode)) ?? Task.CompletedTask
            : Task.CompletedTask;

    public override string ToString() => Name;

    /// <summary>
    /// Returns an image with at least so many pixels a unit, if the sprite has them, and under 1.5 times as many.
    /// </summary>
    internal SKImage ImageAtLeast(float density) =>
        ImageAt(2 * (int)MathF.Ceiling(MathF.Log2(density) * StepsPerDoubling / 2 - 0.01f), enlarge: false);

    /// <summary>Returns an image within a tenth of so many pixels a unit.</summary>
    internal SKImage ImageNear(float density) => ImageAt((int)MathF.Round(MathF.Log2(density) * StepsPerDoubling), enlarge: true);

    private static SKImage Resample(SKImage source, int width, int height)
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

    private SKImage ImageAt(int step, bool enlarge)
    {
        step = Math.Clamp(step, LowestStep, HighestStep);
        images ??= new SKImage?[HighestStep - LowestStep + 1];
        return images[step - LowestStep] ??= MakeImage(MathF.Pow(2, (float)step / StepsPerDoubling), enlarge);
    }

    private SKImage MakeImage(float density, bool enlarge)
    {
        var pixels = Vector2.Max(Vector2.Round(Size * density), Vector2.One);
        var source = original ?? DecodedAhead() ?? Decode();
        if (pixels.X >= source.Width && !enlarge)
            return original = source;

        var image = Resample(source, (int)pixels.X, (int)pixels.Y);
        if (source != original)
            source.Dispose();
        return image;
    }

    private SKImage? DecodedAhead()
    {
        if (!MemoryMarshal.TryGetArray(encoded, out var place) || place.Array is not { } file || !ahead.TryGetValue(file, out var decoding)
            || !decoding.TryGetValue((place.Offset, place.Count), out var pixels) || pixels is null)
        {
            return null;
        }

        decoding[(place.Offset, place.Count)] = null;
        return pixels.GetAwaiter().GetResult();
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

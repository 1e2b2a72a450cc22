using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// A glow for an <see cref="Image"/>: a breathing halo under its sprite and a band of light that sweeps over it.
/// </summary>
/// <param name="Period">The seconds of one breath and one sweep.</param>
public sealed record Material(Color Halo, Color Sheen, float Period)
{
    /// <summary>A slanted band around the origin, for a sprite of size 1.</summary>
    internal SKShader SheenBand => field ??= SKShader.CreateLinearGradient(
        new SKPoint(-0.2f, -0.1f),
        new SKPoint(0.2f, 0.1f),
        [new SKColorF(Sheen.R, Sheen.G, Sheen.B, 0), new(Sheen.R, Sheen.G, Sheen.B), new(Sheen.R, Sheen.G, Sheen.B, 0)],
        null,
        SKShaderTileMode.Clamp);

    public static Material FromBytes(ReadOnlyMemory<byte> bytes)
    {
        var reader = new ByteReader(bytes);
        return new Material(reader.Color(), reader.Color(), reader.Float());
    }

    public byte[] ToBytes() => new ByteWriter().Color(Halo).Color(Sheen).Float(Period).ToArray();

    internal float HaloStrength(double time) => 0.75f + 0.25f * MathF.Sin(Phase(time) * MathF.Tau);

    /// <summary>Returns the band's distance from the sprite's centre, in sprite sizes.</summary>
    internal float SheenPlace(double time) => Phase(time) * 2.4f - 1.2f;

    private float Phase(double time) => (float)(time / Period % 1);
}

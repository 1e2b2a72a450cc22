using SkiaSharp;

namespace Kestmoor.Packer;

internal static class ImageFile
{
    // JPEG keeps the smoother gradients, but only WebP has transparency.
    private static readonly SKJpegEncoderOptions jpeg =
        new(97, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);

    private static readonly SKWebpEncoderOptions webp = new(SKWebpEncoderCompression.Lossy, 84);

    /// <param name="lossy">Makes the file many times smaller, at the cost of the finest detail.</param>
    public static byte[] Encode(SKSurface surface, bool lossy)
    {
        using var pixels = surface.PeekPixels();
        using var file =
            !lossy ? pixels.Encode(SKPngEncoderOptions.Default)!
            : pixels.ComputeIsOpaque() ? pixels.Encode(jpeg)!
            : pixels.Encode(webp)!;
        return file.ToArray();
    }
}

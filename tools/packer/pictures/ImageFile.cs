using SkiaSharp;

namespace Kestmoor.Packer;

internal static class ImageFile
{
    /// <param name="lossy">Makes a large, soft picture many times smaller, and drops its transparency.</param>
    public static byte[] Encode(SKSurface surface, bool lossy)
    {
        using var pixels = surface.PeekPixels();
        using var file = lossy
            ? pixels.Encode(new SKJpegEncoderOptions(97, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))!
            : pixels.Encode(SKPngEncoderOptions.Default)!;
        return file.ToArray();
    }
}

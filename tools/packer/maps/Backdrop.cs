using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>Paints a map's ground as one soft picture, in which the cells' grid cannot be seen.</summary>
internal static class Backdrop
{
    private const int PixelsPerCell = 32;

    /// <summary>Returns a sprite of the map's size in the world, with its pivot at the upper left corner.</summary>
    public static Sprite Paint(int columns, int rows, Func<int, int, SKColor> colorAt)
    {
        SKColor[] cells = [.. Enumerable.Range(0, columns * rows).Select(index => colorAt(index % columns, index / columns))];
        using var surface = SKSurface.Create(new SKImageInfo(columns * PixelsPerCell, rows * PixelsPerCell));

        // Blurring rounds a terrain's corners off, steepening the blur gives it an edge again, and noise frays that edge.
        using var blurred = SKImageFilter.CreateBlur(PixelsPerCell * 0.4f, PixelsPerCell * 0.4f);
        using var steepen = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 4, -1.4f]);
        using var edged = SKImageFilter.CreateColorFilter(steepen, blurred);
        using var swirls = Noise(cellsAcross: 1.5f);
        using var pushes = SKImageFilter.CreateShader(swirls);
        using var frayed =
            SKImageFilter.CreateDisplacementMapEffect(SKColorChannel.R, SKColorChannel.G, PixelsPerCell * 0.7f, pushes, edged);

        PaintCells(cells, blurred);
        foreach (var (color, _) in cells.CountBy(color => color).OrderByDescending(terrain => terrain.Value))
            PaintCells(Array.ConvertAll(cells, cell => cell == color ? color : SKColors.Empty), frayed);

        using var patches = Noise(cellsAcross: 1.8f);
        using var grey = SKColorFilter.CreateColorMatrix([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0.3f]);
        using var mottling = new SKPaint { Shader = patches, ColorFilter = grey, BlendMode = SKBlendMode.SoftLight };
        surface.Canvas.DrawPaint(mottling);

        var size = new Vector2(columns, rows) * Camera.SpriteUnitsPerCell;
        return new Sprite("backdrop", size, Vector2.UnitY, default, ImageFile.Encode(surface, lossy: true));

        void PaintCells(SKColor[] colors, SKImageFilter filter)
        {
            using var bitmap = new SKBitmap(columns, rows) { Pixels = colors };
            using var squares = bitmap.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateScale(PixelsPerCell, PixelsPerCell));
            using var paint = new SKPaint { Shader = squares, ImageFilter = filter };
            surface.Canvas.DrawRect(SKRect.Inflate(surface.Canvas.LocalClipBounds, 2 * PixelsPerCell, 2 * PixelsPerCell), paint);
        }
    }

    private static SKShader Noise(float cellsAcross) =>
        SKShader.CreatePerlinNoiseFractalNoise(
            1 / (cellsAcross * PixelsPerCell), 1 / (cellsAcross * PixelsPerCell), 5, cellsAcross);
}

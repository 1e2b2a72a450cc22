/*
 * Draws the sprites of a written package into labelled grids, one image for each sheet. Write
 * opens every bundle file, gathers its loose sprites into one sheet and gives each atlas another;
 * WriteSheet lays out, paints and saves a single one. It reads only the finished bundles, so the
 * package must be on disk before it runs.
 */
using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>Pictures of a package's sprites side by side, with their names, for people to look at.</summary>
public static class ContactSheets
{
    private const int Columns = 10;
    private const int CellSize = 160;
    private const int Margin = 12;
    private const int CaptionHeight = 22;

    public static void Write(string packageFolder, string sheetFolder)
    {
        Directory.CreateDirectory(sheetFolder);
        foreach (var file in Directory.GetFiles(Path.Combine(packageFolder, Package.BundleFolder)))
        {
            var (bundle, assets) = Bundle.Read(File.ReadAllBytes(file));
            var loose =
                assets.Where(asset => asset.Kind == AssetKind.Sprite).Select(asset => Sprite.FromBytes(asset.Name, asset.Bytes));
            WriteSheet(Path.Combine(sheetFolder, bundle + ".png"), [.. loose]);
            foreach (var atlas in assets.Where(asset => asset.Kind == AssetKind.Atlas))
            {
                // Slashes become dots so that all sheets lie in one folder: "a_p/icons" gives
                // "a_p.icons.png".
                WriteSheet(
                    Path.Combine(sheetFolder, atlas.Path.Replace('/', '.') + ".png"), Atlas.FromBytes(atlas.Bytes).Sprites);
            }
        }
    }

    private static void WriteSheet(string path, IReadOnlyList<Sprite> sprites)
    {
        // A bundle may hold no loose sprites, and a surface cannot have zero width.
        if (sprites.Count == 0)
            return;

        // Rounds up, so 23 sprites take (23 + 9) / 10 = 3 rows.
        var rows = (sprites.Count + Columns - 1) / Columns;
        using var surface =
            SKSurface.Create(new SKImageInfo(Math.Min(Columns, sprites.Count) * CellSize, rows * (CellSize + CaptionHeight)));
        // Takes a font that has this Chinese character, so that such names are legible in
        // captions.
        using var font = new SKFont(SKFontManager.Default.MatchCharacter('荒') ?? SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x3A, 0x40, 0x52));

        foreach (var (index, sprite) in sprites.Index())
        {
            var cell =
                SKRect.Create(index % Columns * CellSize, index / Columns * (CellSize + CaptionHeight), CellSize, CellSize);
            // Only shrinks: a size of 272 by 136 is scaled by 136 / 272 to 136 by 68, while small
            // sprites keep theirs.
            var size = sprite.Size * Math.Min(1, (CellSize - 2 * Margin) / Math.Max(sprite.Size.X, sprite.Size.Y));
            var place = SKRect.Create(cell.MidX - size.X / 2, cell.MidY - size.Y / 2, size.X, size.Y);
            using var image = sprite.Decode();
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(sprite.Name, cell.MidX, cell.Bottom + Margin, SKTextAlign.Center, font, ink);
        }

        File.WriteAllBytes(path, ImageFile.Encode(surface, lossy: false));
    }
}

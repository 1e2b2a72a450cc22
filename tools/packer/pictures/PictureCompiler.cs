/*
 * Compiles a file of recipes in two passes: all recipes are read and checked first, then the
 * pictures are painted and grouped into assets. The first pass must follow file order, because an
 * atlas line claims the pictures after it until the next atlas line. Each picture becomes a record
 * with all that painting needs, and an animation becomes one record per frame. Painted sprites are
 * matched to their records by position, then stored singly or bundled by atlas name.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>Turns a file of picture recipes into sprites, atlases and glow materials.</summary>
internal static partial class PictureCompiler
{
    /// <summary>
    /// Limits the size as written, before density: a side of 2048 at the highest density, 4, is
    /// painted 8192 pixels wide.
    /// </summary>
    private const int LargestSide = 2048;

    public static List<Asset> Compile(SourceFile file, Palette palette)
    {
        var assets = new List<Asset>();
        var pictures = new List<Picture>();
        // Ignores case because PathOf lowers it, so "Coin" and "coin" would land on the same path.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        // Maps an atlas's path to a further path that repeats its bytes. That path is used as
        // written, only in lower case, without the bundle in front.
        var secondPaths = new Dictionary<string, string>();
        string? atlas = null;
        foreach (var recipe in Recipe.Parse(file).SelectMany(recipe => recipe.Members()))
        {
            var head = recipe.Head;
            var name = head.Word("the name");
            if (name == "atlas")
            {
                atlas = Claim(head.Word("the atlas's name"), head);
                if (head.Option<string?>("also", text => text, null) is { } path)
                    secondPaths[PathOf(atlas)] = path.ToLowerInvariant();
            }
            else if (name == "shine")
            {
                var path = PathOf(Claim(head.Word("the material's name"), head));
                var (halo, sheen) = (head.Word("the halo", Values.Color), head.Word("the sheen", Values.Color));
                var material = new Material(halo, sheen, head.Number("period", 2, 0.1f, 60));
                assets.Add(new Asset(path, AssetKind.Material, material.ToBytes()));
            }
            else
            {
                // Inside an atlas the claim includes the atlas's name, so two atlases may each
                // hold a "coin".
                Claim(atlas is null ? name : $"{atlas}/{name}", head);
                pictures.AddRange(Read(name, atlas, head, recipe.Body));
            }

            // Comes after the branches because each takes its own words and options, and End
            // refuses whatever is left.
            head.End();
        }

        var sprites = Jobs.Run(pictures, picture => Paint(picture, palette)).Select(job => job.Value);
        foreach (var group in pictures.Zip(sprites).GroupBy(pair => pair.First.Atlas, pair => pair.Second))
        {
            if (group.Key is null)
                assets.AddRange(group.Select(sprite => new Asset(PathOf(sprite.Name), AssetKind.Sprite, sprite.ToBytes())));
            else
                assets.Add(new Asset(PathOf(group.Key), AssetKind.Atlas, new Atlas([.. group]).ToBytes()));
        }

        return
        [
            .. assets,
            .. assets.Where(asset => secondPaths.ContainsKey(asset.Path))
                .Select(asset => new Asset(secondPaths[asset.Path], asset.Kind, asset.Bytes)),
        ];

        string PathOf(string name) => $"{file.Bundle}/{name}".ToLowerInvariant();

        string Claim(string name, Clause head) => names.Add(name) ? name : throw head.Mistake($"\"{name}\" is defined twice");
    }

    /// <summary>Returns the one picture of a recipe, or the frames of an animation, which form an atlas of their own.</summary>
    private static IEnumerable<Picture> Read(string name, string? atlas, Clause head, string body)
    {
        var size = head.Word("the size", text => Values.Vector(text.Replace('x', ' ')));
        if (size.X is < 1 or > LargestSide || size.Y is < 1 or > LargestSide)
            throw head.Mistake($"each side must be from 1 to {LargestSide}");
        var picture = new Picture(
            name,
            atlas,
            size,
            head.Option("pivot", Values.Vector, new Vector2(0.5f)),
            head.Option("slice", Values.Insets, default),
            head.Number("density", 2, 0.1f, 4),
            head.Option("lossy", Values.Flag, false),
            body,
            head.Origin);

        var frames = (int)head.Number("frames", 1, 1, 120);
        // Returns before "loop" is taken, so the caller's End refuses that option on a still
        // picture.
        if (frames == 1)
            return [picture];
        if (atlas is not null)
            throw head.Mistake("an animation is an atlas itself, and must come before any \"atlas\" line");

        // A loop's end is its start again, and must not show twice.
        var steps = head.Option("loop", Values.Flag, false) ? frames : frames - 1f;
        // Four frames show progress 0, 1/3, 2/3 and 1, or 0, 0.25, 0.5 and 0.75 in a loop. At
        // least two frames get here, so steps is never zero.
        return Enumerable.Range(0, frames).Select(frame => picture with
        {
            Name = frame.ToString(CultureInfo.InvariantCulture),
            Atlas = name,
            Body = AtProgress(body, frame / steps),
        });
    }

    /// <summary>
    /// Puts a plain number in place of each ramp: "0..1..0" at progress 0.25 becomes 0.5. This
    /// happens before the palette expands the body, so an ornament receives the finished number as
    /// its argument.
    /// </summary>
    private static string AtProgress(string body, float progress) =>
        RampText()
            .Replace(body, ramp => Ramp.Parse(ramp.Value, Values.Number).At(progress).ToString(CultureInfo.InvariantCulture));

    private static Sprite Paint(Picture picture, Palette palette)
    {
        // A tiny picture at low density could round to zero pixels, hence the minimum of one.
        var pixels = Vector2.Max(Vector2.Round(picture.Size * picture.Density), Vector2.One);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        // Scales by the rounded size, not by density, so the drawing fills the surface exactly: 13
        // units at density 0.7 give 9 pixels and a scale of 9/13.
        surface.Canvas.Scale(pixels.X / picture.Size.X, pixels.Y / picture.Size.Y);
        LayerPainter.PaintAll(surface.Canvas, picture.Size, palette, palette.Layers(picture.Body, picture.Origin));
        return new Sprite(picture.Name, picture.Size, picture.Pivot, picture.Border, ImageFile.Encode(surface, picture.Lossy));
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?(\.\.-?\d+(\.\d+)?)+")]
    private static partial Regex RampText();

    private sealed record Picture(
        string Name,
        string? Atlas,
        Vector2 Size,
        Vector2 Pivot,
        Insets Border,
        float Density,
        bool Lossy,
        string Body,
        string Origin);
}

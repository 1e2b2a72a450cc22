/*
 * Paints a list of layers in order, later ones over earlier ones, with a new painter for each.
 * Paint saves the canvas, lets PlaceBox read the common options and move the origin to the box's
 * middle, runs the method for the layer's kind, and restores the canvas. An ornament goes back
 * through PaintAll with its box as the sprite. The methods share the box, which PlaceBox must set
 * first, and the clause, whose words are used up as they are read. Recipe positions count y
 * upwards but the canvas counts it downwards, hence the negated y values.
 */
using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>Paints one layer of a picture recipe. Each layer has a box, which its options place, size and turn.</summary>
internal sealed partial class LayerPainter(SKCanvas canvas, Vector2 spriteSize, Palette palette, Clause layer)
{
    private const float HaloBlur = 4;

    private static readonly SKColor ink = new(0x0B, 0x0D, 0x14);

    /// <summary>
    /// Centred on the origin, so Right and Bottom are half the width and height and serve as the
    /// radii of the box's oval.
    /// </summary>
    private SKRect box;

    public static void PaintAll(SKCanvas canvas, Vector2 size, Palette palette, List<Layer> layers)
    {
        foreach (var (kind, clause, inner) in layers)
            new LayerPainter(canvas, size, palette, clause).Paint(kind, inner);
    }

    private void Paint(string kind, List<Layer>? inner)
    {
        // Restoring to this count also closes the layer that PlaceBox may have opened, and that is
        // when its opacity, blur and halo take effect.
        var untouched = canvas.Save();
        PlaceBox();
        switch (kind)
        {
            // This case comes first, so a layer with inner layers is an ornament even if its name
            // equals a built-in kind.
            case var _ when inner is not null:
                // The inner layers measure from the upper left corner of their sprite, but the
                // origin is now in the box's middle.
                canvas.Translate(box.Left, box.Top);
                PaintAll(canvas, new Vector2(box.Width, box.Height), palette, inner);
                break;
            case "box":
                PaintShape(layer.Number("radius", 0));
                break;
            case "disc":
                // PaintShape limits the radius to half of each side, which turns the box into an
                // oval.
                PaintShape(radius: float.MaxValue);
                break;
            case "icon":
                PaintIcon();
                break;
            case "path":
                PaintPath();
                break;
            case "part":
                PaintPart();
                break;
            case "crescent":
                PaintCrescent();
                break;
            case "glow":
                PaintGlow();
                break;
            case "specks":
                PaintSpecks();
                break;
            case "fan":
                PaintFan();
                break;
            case "sparks":
                PaintSparks();
                break;
            case "bolt":
                PaintBolt();
                break;
            case "mirror":
                PaintMirror();
                break;
            default:
                throw layer.Mistake($"unknown layer or ornament \"{kind}\"");
        }

        // Each kind takes its own options while it paints, so the check for leftovers has to come
        // after the switch.
        layer.End();
        canvas.RestoreToCount(untouched);
    }

    private static SKPaint Brush(SKColor[] tones, SKRect over, bool radial = false)
    {
        if (tones is [var only])
            return new SKPaint { IsAntialias = true, Color = only };

        // The radial gradient is a circle of diameter 1 around the origin, stretched to an oval;
        // only the size of the area counts for it, not its position.
        var stretch = SKMatrix.CreateScale(over.Width, over.Height);
        using var gradient = radial
            ? SKShader.CreateRadialGradient(default, 0.5f, tones, null, SKShaderTileMode.Clamp, stretch)
            : SKShader.CreateLinearGradient(new SKPoint(0, over.Top), new SKPoint(0, over.Bottom), tones, SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, IsDither = true, Shader = gradient };
    }

    private static SKPaint Pen(SKColor[] tones, SKRect over, float width)
    {
        var pen = Brush(tones, over);
        (pen.Style, pen.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (pen.StrokeJoin, pen.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
        return pen;
    }

    /// <summary>
    /// Takes the next word of the clause, so a painter calls it once, and after the shape or path
    /// data where there is one.
    /// </summary>
    private SKColor[] Material() => layer.Word("the material", palette.Tones);

    private SKPath PathData() =>
        layer.Word("the path data", text => SKPath.ParseSvgPathData(text) ?? throw new FormatException($"\"{text}\" is no path"));

    private void PlaceBox()
    {
        var room = Rect.Around(new Vector2(0.5f), spriteSize).Shrink(layer.Option("inset", Values.Insets, default));
        var size = layer.Option("size", Values.Vector, room.Size);
        var center = room.Center + layer.Option("at", Values.Vector, default);
        var scale = layer.Option("scale", Values.Vector, Vector2.One);
        box = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);

        var opacity = layer.Number("opacity", 1, 0, 1);
        var blur = layer.Number("blur", 0, 0, 200);
        var halo = layer.Option<SKColor[]?>("halo", palette.Tones, null);
        // The effects apply to the finished layer as a whole, so overlapping strokes do not show
        // through each other at low opacity. It is opened before the canvas is scaled, so the
        // layer's own scale does not widen the blur or the halo.
        if (opacity < 1 || blur > 0 || halo is not null)
        {
            using var softening = blur > 0 ? SKImageFilter.CreateBlur(blur, blur) : null;
            using var shine = halo is null ? null : SKImageFilter.CreateDropShadow(0, 0, HaloBlur, HaloBlur, halo[^1], softening);
            using var effects = new SKPaint { ColorF = new SKColorF(1, 1, 1, opacity), ImageFilter = shine ?? softening };
            canvas.SaveLayer(effects);
        }

        // For a sprite of 100 by 60 and a center of (10, 5), the origin moves to (60, 25). Drawing
        // is scaled first, then turned, then moved, so the box turns around its own middle,
        // counterclockwise for a positive angle.
        canvas.Translate(spriteSize.X / 2 + center.X, spriteSize.Y / 2 - center.Y);
        canvas.RotateDegrees(-layer.Number("rotate", 0));
        canvas.Scale(scale.X, scale.Y);
    }

    /// <summary>A filled shape whose trim lies inside its edge.</summary>
    private void PaintShape(float radius)
    {
        var trim = layer.Option<SKColor[]?>("trim", palette.Tones, null);
        var width = trim is null ? 0 : layer.Number("width", 2);
        // A stroke straddles its path, so the path moves inwards by half the trim. A box 40 wide
        // with a trim of 4 gives a shape 36 wide, and the stroke reaches back out to 40; a radius
        // of 10 becomes 8 for the same reason.
        var shape = SKRect.Inflate(box, -width / 2, -width / 2);
        var corner =
            new SKSize(Math.Clamp(radius - width / 2, 0, shape.Width / 2), Math.Clamp(radius - width / 2, 0, shape.Height / 2));

        using var brush = Brush(Material(), box, layer.Option("radial", Values.Flag, false));
        canvas.DrawRoundRect(shape, corner, brush);
        if (trim is null)
            return;
        using var pen = Pen(trim, box, width);
        canvas.DrawRoundRect(shape, corner, pen);
    }

    /// <summary>
    /// A silhouette, as large as fits the box. It is turned before it is fitted and lit, so the light stays above.
    /// </summary>
    private void PaintIcon()
    {
        using var shape = layer.Word("the shape", palette.Shape);
        using var turned = Transformed(shape, SKMatrix.CreateRotationDegrees(-layer.Number("turn", 0)));
        // The default is a 45th of the shorter side, kept between 1 and 2.5: a side of 90 gives 2,
        // one of 30 gives 1.
        var outline = layer.Number("outline", Math.Clamp(Math.Min(box.Width, box.Height) / 45, 1, 2.5f));
        var bounds = turned.TightBounds;
        // The outline needs room on both sides, and the smaller ratio keeps the proportions while
        // fitting both directions.
        var scale = Math.Min((box.Width - 2 * outline) / bounds.Width, (box.Height - 2 * outline) / bounds.Height);
        using var fitted =
            Transformed(turned, SKMatrix.CreateScaleTranslation(scale, scale, -bounds.MidX * scale, -bounds.MidY * scale));
        PaintOutlined(fitted, outline);
    }

    /// <summary>SVG path data on a box of 100 by 100, filled, or drawn as a line when it has a width.</summary>
    private void PaintPath()
    {
        using var shape = PathData();
        // The path is stretched before it is stroked, so a line keeps an even width in a box that
        // is not square. Here y runs down from the box's upper left corner, unlike in PaintPart.
        using var fitted =
            Transformed(shape, SKMatrix.CreateScaleTranslation(box.Width / 100, box.Height / 100, box.Left, box.Top));
        if (layer.Number("width", 0) is > 0 and var width)
        {
            using var pen = Pen(Material(), fitted.TightBounds, width);
            canvas.DrawPath(fitted, pen);
        }
        else
        {
            PaintOutlined(fitted, layer.Number("outline", 0));
        }
    }

    /// <summary>An arc along the box's edge that is thick in the middle and pointed at both ends: the trail of a blow.</summary>
    private void PaintCrescent()
    {
        const int Steps = 48;
        float from = layer.Number("from", 0), sweep = layer.Number("sweep", 120), width = layer.Number("width", 12);
        var outer = Enumerable.Range(0, Steps + 1).Select(step => PointAt(step, 0));
        // The inner edge runs backwards so that the polygon closes without crossing itself. The
        // sine makes the thickness 0 at both ends and the full width at step 24.
        var inner =
            Enumerable.Range(0, Steps + 1).Reverse().Select(step => PointAt(step, width * MathF.Sin(MathF.PI * step / Steps)));
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outer, .. inner]);
        using var crescent = builder.Detach();
        PaintOutlined(crescent, 0);

        SKPoint PointAt(int step, float inwards)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(from + sweep * step / Steps));
            return new SKPoint(cos * (box.Right - inwards), -sin * (box.Bottom - inwards));
        }
    }

    private void PaintGlow()
    {
        var tone = Material()[0];
        // The six tones are spread evenly from the middle to the rim and differ only in alpha,
        // which ends at 0 so that the oval shows no edge.
        SKColor[] falloff =
            [.. new[] { 1, 0.8f, 0.45f, 0.18f, 0.05f, 0 }.Select(share => tone.WithAlpha((byte)(tone.Alpha * share)))];
        using var brush = Brush(falloff, box, radial: true);
        canvas.DrawOval(box, brush);
    }

    /// <summary>Dots of all sizes up to the radius, strewn over the box: stars, sparks, grit.</summary>
    private void PaintSpecks()
    {
        using var brush = Brush(Material(), box);
        var dice = new Dice(layer.Option("seed", text => text, ""));
        var radius = layer.Number("radius", 2);
        for (var count = (int)layer.Number("count", 20, 1, 5000); count > 0; count--)
        {
            // Only the middle of a dot is kept inside the box, so its rim may stick out. A radius
            // of 2 gives dots from 0.6 to 2.
            var center = new SKPoint(box.Left + dice.Next() * box.Width, box.Top + dice.Next() * box.Height);
            canvas.DrawCircle(center, radius * (0.3f + 0.7f * dice.Next()), brush);
        }
    }

    private void PaintOutlined(SKPath shape, float outline)
    {
        if (outline > 0)
        {
            // The pen is twice as wide as the outline because the fill, painted afterwards, covers
            // its inner half.
            using var pen = Pen([ink], box, outline * 2);
            canvas.DrawPath(shape, pen);
        }

        // The tones span the shape's own bounds, not the box, so a small shape still shows the
        // whole gradient.
        using var brush = Brush(Material(), shape.TightBounds);
        canvas.DrawPath(shape, brush);
        PaintRelief(shape);
    }

    /// <summary>
    /// Leaves the given path as it is and returns a new one, which the caller has to dispose.
    /// </summary>
    private static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var result = new SKPath();
        path.Transform(matrix, result);
        return result;
    }
}

using SkiaSharp;

namespace Kestmoor.Packer;

internal sealed partial class LayerPainter
{
    private static readonly SKColor light = new(0xFF, 0xFF, 0xFF, 0x70);
    private static readonly SKColor shade = ink.WithAlpha(0x3C);

    /// <summary>SVG path data in design units from the box's middle, y up; filled, or a cord when it has a width.</summary>
    private void PaintPart()
    {
        using var data = PathData();
        using var right = Transformed(data, SKMatrix.CreateScale(1, -1));
        using var left = layer.Option("mirror", Values.Flag, false) ? Transformed(data, SKMatrix.CreateScale(-1, -1)) : new();
        var outline = layer.Number("outline", 2);
        if (layer.Number("width", 0) is > 0 and var width)
        {
            using var edge = Pen([ink], box, width + 2 * outline);
            using var core = Pen(Material(), SKRect.Inflate(right.TightBounds, width, width), width);
            foreach (var pen in outline > 0 ? [edge, core] : new[] { core })
            {
                canvas.DrawPath(right, pen);
                canvas.DrawPath(left, pen);
            }
        }
        else
        {
            // Halves that touch become one shape, without a seam.
            using var whole = right.Op(left, SKPathOp.Union) ?? throw layer.Mistake("the path is too tangled to fill");
            PaintOutlined(whole, outline);
        }
    }

    /// <summary>Light from the upper left: a bevel along the shape's edges, and a ridge that shades its right half.</summary>
    private void PaintRelief(SKPath shape)
    {
        var (bevel, ridge) = (layer.Number("bevel", 0), layer.Option("ridge", Values.Flag, false));
        if (bevel == 0 && !ridge)
            return;

        using var restore = new SKAutoCanvasRestore(canvas);
        using var lit = Brush([light], box);
        using var shaded = Brush([shade], box);
        canvas.ClipPath(shape, antialias: true);
        if (ridge)
            canvas.DrawRect(shape.Bounds with { Left = 0 }, shaded);
        if (bevel == 0)
            return;
        PaintRim(-1.6f * bevel, shaded);
        PaintRim(bevel, lit);

        void PaintRim(float shift, SKPaint brush)
        {
            using var moved = Transformed(shape, SKMatrix.CreateTranslation(shift, shift));
            moved.FillType =
                shape.FillType == SKPathFillType.EvenOdd ? SKPathFillType.InverseEvenOdd : SKPathFillType.InverseWinding;
            canvas.DrawPath(moved, brush);
        }
    }
}

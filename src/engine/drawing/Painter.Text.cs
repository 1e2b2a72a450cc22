using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    // Where the text of a frame's new labels is drawn ahead, so that Skia makes its glyphs: it makes every glyph of a run
    // that reaches the surface at all, and one pixel is reached by an integral shift that keeps each glyph's part of a pixel.
    private SKSurface? glyphs;
    private bool makingGlyphs;

    /// <summary>
    /// Makes the glyphs of the labels new to the painter before a frame that decodes pictures ahead: the frame would otherwise
    /// wait for those decodes first and make the glyphs later, and a page's text is a third of its first frame. What a label
    /// draws is as it would be, since its glyphs are the same whichever drawing made them.
    /// </summary>
    private void MakeGlyphsAhead(ReadOnlySpan<DrawList.Entry> entries)
    {
        var target = canvas;
        canvas = (glyphs ??= SKSurface.Create(new SKImageInfo(1, 1)))!.Canvas;
        makingGlyphs = true;
        try
        {
            foreach (ref readonly var next in entries)
            {
                if (next.Graphic is not Label label || label.DrawnBy == number || next.Alpha * label.Alpha <= 0)
                    continue;
                Enter(next, framePixels);
                SetMatrix(matrix);
                EngineLog.Guard(static self => self.entry.Graphic.Draw(self), this);
            }
        }
        finally
        {
            canvas.ResetMatrix();
            (canvas, makingGlyphs) = (target, false);
        }
    }

    /// <summary>Draws the text onto the pixel that makes its glyphs, if any of it lies in its entry's clip.</summary>
    private void MakeGlyphs(SKTextBlob text, Vector2 origin, SKPaint paint)
    {
        var within = entry.Clip.Transform(framePixels);
        var drawn = canvas.TotalMatrix;
        var bounds = drawn.MapRect(text.Bounds with { Location = text.Bounds.Location + new SKPoint(origin.X, -origin.Y) });
        bounds.Intersect(new SKRect(within.Min.X, within.Min.Y, within.Max.X, within.Max.Y));
        if (bounds.IsEmpty)
            return;

        canvas.SetMatrix(SKMatrix.Concat(SKMatrix.CreateTranslation(-MathF.Floor(bounds.Left), -MathF.Floor(bounds.Top)), drawn));
        canvas.DrawText(text, origin.X, -origin.Y, paint);
        canvas.SetMatrix(drawn);
    }
}

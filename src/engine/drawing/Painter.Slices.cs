using SkiaSharp;

namespace Kestmoor.Engine;

internal sealed partial class Painter
{
    /// <summary>How the pixels of a sliced image's middle repeat.</summary>
    private enum Runs
    {
        None,

        /// <summary>Each row is of one colour, as a shadow's middle, or a box shaded downwards without a dither.</summary>
        Rows,

        /// <summary>Each column is of one colour.</summary>
        Columns,
    }

    /// <summary>
    /// Lays a sliced image out over a copy's whole surface as <see cref="DrawSliced"/> lays it on the screen, filtering no
    /// more of its middle than it must. An empty middle is left out: Skia's lattice draws every part, whatever the parts'
    /// types say. A middle whose rows, or columns, are each of one colour is stretched only along its first column, or row,
    /// and that line is repeated over the rest: a window's shadow is one of a page's largest copies, nearly all middle, and
    /// filtering each pixel of it cost a page's first frame milliseconds. The line is the one that stretching the whole
    /// middle makes there, and every other pixel equals it, since the filter between pixels of one colour gives that colour.
    /// </summary>
    /// <param name="frame">The lattice that leaves out a middle, whose divisions are set here.</param>
    internal static void LayOutSliced(
        SKSurface surface, SKSizeI size, SKImage image, SKRectI middle, bool empty, SKPaint paint, SKLattice frame)
    {
        var canvas = surface.Canvas;
        var place = SKRect.Create(size.Width, size.Height);
        var hole = new SKRectI(
            middle.Left, middle.Top, size.Width - (image.Width - middle.Right), size.Height - (image.Height - middle.Bottom));

        // A place too small for the border has no middle; a colour filter draws through other steps, whose rounding is not
        // known to hold between equal pixels.
        var runs = hole.Width <= 1 || hole.Height <= 1 || empty || paint.ColorFilter is not null ? Runs.None : RunsOf(image, middle);
        var (left, top) = (hole.Left + (runs == Runs.Rows ? 1 : 0), hole.Top + (runs == Runs.Columns ? 1 : 0));
        var drawn = canvas.Save();
        if (runs != Runs.None || (empty && hole.Width > 0 && hole.Height > 0))
            canvas.ClipRect(new SKRect(left, top, hole.Right, hole.Bottom), SKClipOperation.Difference);
        DrawNinePatch(canvas, image, middle, empty, place, paint, frame);
        canvas.RestoreToCount(drawn);
        if (runs != Runs.None)
            Repeat(surface, hole, runs);
    }

    /// <summary>Copies the first column of the rectangle over each of its rows, or its first row over the others.</summary>
    private static unsafe void Repeat(SKSurface surface, SKRectI hole, Runs runs)
    {
        using var pixels = surface.PeekPixels();
        var start = (byte*)pixels.GetPixels();
        var stride = pixels.RowBytes;
        var first = new ReadOnlySpan<uint>(start + (long)hole.Top * stride + hole.Left * 4L, hole.Width);
        for (var row = hole.Top; row < hole.Bottom; row++)
        {
            var span = new Span<uint>(start + (long)row * stride + hole.Left * 4L, hole.Width);
            if (runs == Runs.Rows)
                span[1..].Fill(span[0]);
            else if (row > hole.Top)
                first.CopyTo(span);
        }
    }

    /// <summary>
    /// Whether the rows or the columns of the image's middle are each of one colour. A decoded picture is read where it lies;
    /// its pixels, equal or not before they are premultiplied, are equal after if they were before, so reading them so can
    /// only find fewer runs. Any other is read into pixels of the copies' kind, which go with the call: a pool kept such
    /// buffers, of a shadow's size, for good.
    /// </summary>
    private static Runs RunsOf(SKImage image, SKRectI middle)
    {
        using (var pixels = image.PeekPixels())
        {
            if (pixels is not null && pixels.BytesPerPixel == 4)
                return RunsOf(pixels, middle);
        }

        using var read = new SKBitmap(new SKImageInfo(middle.Width, middle.Height, SizedCopies.Format, SKAlphaType.Premul));
        using var all = read.PeekPixels();
        return image.ReadPixels(all, middle.Left, middle.Top) ? RunsOf(all, SKRectI.Create(middle.Width, middle.Height)) : Runs.None;
    }

    private static unsafe Runs RunsOf(SKPixmap pixels, SKRectI middle)
    {
        var start = (byte*)pixels.GetPixels() + (long)middle.Top * pixels.RowBytes + middle.Left * 4L;
        var first = new ReadOnlySpan<uint>(start, middle.Width);
        var (rows, columns) = (true, true);
        for (var row = 0; row < middle.Height && (rows || columns); row++)
        {
            var line = new ReadOnlySpan<uint>(start + (long)row * pixels.RowBytes, middle.Width);
            rows &= line.IndexOfAnyExcept(line[0]) < 0;
            columns &= line.SequenceEqual(first);
        }

        return rows ? Runs.Rows : columns ? Runs.Columns : Runs.None;
    }
}

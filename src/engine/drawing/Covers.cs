using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// Finds what an opaque graphic hides in a frame: whatever lies wholly under one is not drawn at all, and whatever lies partly
/// under one is drawn around it. A page over the fight thus costs what shows of the fight, not all of it. Only pixels that the
/// cover paints opaque are left out, so the picture stays the same, but for a step of rounding that the clip around a cover
/// may make on the soft edge of a picture.
/// </summary>
internal sealed class Covers
{
    // Smaller covers save less than they cost to clip around.
    private const int SmallestShare = 64;

    private readonly List<SKRectI> covers = [];
    private readonly List<Seen> seen = [];
    private readonly List<SKRectI> overlapping = [];
    private long smallest;

    /// <summary>Walks the entries from the top down, and notes for each the covers that lie over it.</summary>
    public void Find(Painter painter, ReadOnlySpan<DrawList.Entry> entries, Viewport viewport)
    {
        covers.Clear();
        seen.Clear();
        CollectionsMarshal.SetCount(seen, entries.Length);
        var toPixels = viewport.Matrix;
        smallest = (long)viewport.Width * viewport.Height / SmallestShare;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            ref readonly var entry = ref entries[i];
            if (entry.Alpha * entry.Graphic.Alpha <= 0)
                continue;

            var clip = entry.Clip.Transform(toPixels);
            var bounds = Outside(entry.Graphic.Bounds.Transform(entry.Matrix * toPixels).Intersect(clip));
            var hidden = Covered(bounds);
            seen[i] = new Seen(bounds, hidden ? -1 : covers.Count);
            if (hidden || entry.Alpha < 1 || !IsUpright(entry.Matrix))
                continue;

            var opaque = OpaqueRect(painter, entry, toPixels);
            if (opaque.Width <= 0 || opaque.Height <= 0)
                continue;
            var cover = Inside(opaque.Transform(entry.Matrix * toPixels).Intersect(clip));
            if (Area(cover) >= smallest)
                covers.Add(cover);
        }
    }

    /// <summary>Whether the entry lies wholly under a cover.</summary>
    public bool Hides(int entry) => seen[entry].Above < 0;

    /// <summary>Limits the canvas to what no cover over the entry hides, if that saves much. The caller restores it.</summary>
    public void ClipAround(SKCanvas canvas, int entry)
    {
        // A small graphic is drawn whole: a clip with holes costs it more than it saves, most of all a clip of its own in it.
        var (bounds, above) = seen[entry];
        if (Area(bounds) < smallest)
            return;
        overlapping.Clear();
        for (var i = 0; i < above; i++)
        {
            if (covers[i].IntersectsWith(bounds))
                overlapping.Add(covers[i]);
        }

        if (overlapping.Count == 0)
            return;
        canvas.Save();
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        foreach (var cover in overlapping)
            canvas.ClipRect(cover, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
    }

    /// <summary>Limits the canvas to what no cover hides, as for what lies under all of them. The caller restores it.</summary>
    public void ClipAroundAll(SKCanvas canvas)
    {
        if (covers.Count == 0)
            return;
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        foreach (var cover in covers)
            canvas.ClipRect(cover, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
    }

    private static Rect OpaqueRect(Painter painter, in DrawList.Entry entry, in Matrix3x2 toPixels)
    {
        painter.Enter(entry, toPixels);
        try
        {
            return entry.Graphic.OpaqueRect(painter);
        }
        catch (Exception)
        {
            // A picture that cannot be read covers nothing; drawing it reports the fault.
            return default;
        }
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private bool Covered(SKRectI bounds)
    {
        foreach (var cover in covers)
        {
            if (cover.Contains(bounds))
                return true;
        }

        return false;
    }

    // A sliced sprite's edges keep their pixels only where a unit is as wide as it is high.
    private static bool IsUpright(in Matrix3x2 matrix) =>
        matrix.M12 == 0 && matrix.M21 == 0 && MathF.Abs(MathF.Abs(matrix.M11) - MathF.Abs(matrix.M22)) <= 1e-4f * MathF.Abs(matrix.M11);

    private static SKRectI Outside(Rect pixels) => new(
        (int)MathF.Floor(pixels.Min.X), (int)MathF.Floor(pixels.Min.Y), (int)MathF.Ceiling(pixels.Max.X), (int)MathF.Ceiling(pixels.Max.Y));

    // Edges that a cover only partly paints are left to what lies under it.
    private static SKRectI Inside(Rect pixels) => new(
        (int)MathF.Ceiling(pixels.Min.X), (int)MathF.Ceiling(pixels.Min.Y), (int)MathF.Floor(pixels.Max.X), (int)MathF.Floor(pixels.Max.Y));

    /// <param name="Bounds">What the entry may paint, in pixels.</param>
    /// <param name="Above">How many of the covers lie over it, or -1 when one of them hides it.</param>
    private readonly record struct Seen(SKRectI Bounds, int Above);
}

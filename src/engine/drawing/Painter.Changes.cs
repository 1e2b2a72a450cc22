using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>
/// Draws only what changed into a target that keeps its pixels from one frame to the next. The painter remembers what each
/// entry of the last such frame was; an entry that came, went, moved, changed a setting or its place among the others marks
/// where it was and where it is, and the frame is drawn only there, in squares of <see cref="ChangeSquare"/> pixels. When
/// the camera stepped by whole pixels, the kept pixels are moved by that step first, and what moved with the world is drawn
/// only where it changed otherwise.
/// </summary>
internal sealed partial class Painter
{
    // The side of the squares in which changes are gathered: smaller ones hug the changes closer, larger ones make fewer
    // rectangles to clip to and to show.
    private const int ChangeSquare = 16;

    // Past this share of the surface, the frame is drawn whole, which costs less than clipping all of it.
    private const float WholeShare = 0.6f;

    // Pixels past an entry's bounds that a filter or a soft edge may reach.
    private const int Bleed = 2;

    private readonly List<Drawn> drawn = [];
    private readonly List<Drawn> drawing = [];
    private long remembered;
    private bool[] stillThere = [];
    private readonly List<SKRectI> changes = [];
    private List<SKRectI> open = [], continued = [];
    private bool[] marked = [];
    private (int Columns, int Rows) squares;
    private Viewport drawnViewport;
    private Color drawnBackground;
    private bool hasDrawn;
    private bool clippedToRegion;
    private bool drewFiltered;
    private Matrix3x2 framePixels;
    private Matrix3x2 drawnWorld;

    // The whole pixels by which the world moved since the last frame, when the kept pixels are moved with it, else none.
    private SKPointI step;
    private readonly List<SKRectI> wholeView = [default];

    // The rows of pixels that move with the world: all but those that screen pictures across the surface's top and bottom
    // cover, opaque and unchanged, and that therefore stay as they are; and those bands, as wide as the narrowest of them.
    private SKRectI moving;
    private SKRectI topBand, bottomBand;
    private readonly List<SKRectI> bands = [];

    // How far from whole pixels the world's offset may lie, through the rounding of its matrices, and still move by a step.
    private const float StepLeeway = 1e-2f;

    /// <summary>
    /// True while a picture of the last frame was filtered only because it was not yet steady: the frame in which it turns
    /// steady draws it from its copy, and must be drawn.
    /// </summary>
    public bool Settling { get; private set; }

    /// <summary>The whole pixels by which the last frame drawn by changes moved the kept pixels with the world, if it did.</summary>
    internal SKPointI Step => step;

    /// <summary>
    /// Draws into a target that holds the last frame that this method drew into it only what differs from that frame, and
    /// returns the rectangles of pixels that it drew: none when nothing changed, all of the target when all had to be drawn.
    /// </summary>
    /// <param name="targetIsNew">Whether the target's pixels are not those of the last frame drawn by changes.</param>
    /// <param name="pixels">
    /// The target's pixels, where they can be read: when the world moved by whole pixels, they are moved with it, and the
    /// whole target is returned, of which only what the move did not bring was drawn.
    /// </param>
    public IReadOnlyList<SKRectI> PaintChanges(
        SKCanvas target, Viewport viewport, DrawList list, Color background, bool targetIsNew, SKPixmap? pixels = null)
    {
        var entries = list.Entries;
        var toPixels = viewport.Matrix;
        var whole = targetIsNew || !hasDrawn || viewport != drawnViewport || background != drawnBackground;
        Remember(entries, toPixels, viewport);
        changes.Clear();
        step = default;
        if (!whole)
        {
            if (pixels is not null)
                step = StepOf(list.World, viewport);
            whole = !Compare(viewport, toPixels);
        }

        if (whole)
        {
            step = default;
            changes.Add(new SKRectI(0, 0, viewport.Width, viewport.Height));
        }

        if (changes.Count == 0)
        {
            Forget();
            return changes;
        }

        if (step != default)
            Move(pixels!, step, moving);
        Draw(target, viewport, list, background, whole ? null : changes, remembering: true, newFrame: true);

        (drawnViewport, drawnBackground, drawnWorld, hasDrawn) = (viewport, background, list.World, true);
        Forget();
        if (step == default)
            return changes;
        wholeView[0] = new SKRectI(0, 0, viewport.Width, viewport.Height);
        return wholeView;
    }

    /// <summary>The step by which the kept pixels show the world where it is now, or none where they cannot.</summary>
    private SKPointI StepOf(in Matrix3x2 world, Viewport viewport)
    {
        // A change of zoom draws all; only the world's offset may have moved.
        if (world.M11 != drawnWorld.M11 || world.M12 != drawnWorld.M12 || world.M21 != drawnWorld.M21 || world.M22 != drawnWorld.M22)
            return default;
        var moved = Vector2.TransformNormal(world.Translation - drawnWorld.Translation, viewport.Matrix);
        var whole = Vector2.Round(moved);
        if (MathF.Abs(moved.X - whole.X) > StepLeeway || MathF.Abs(moved.Y - whole.Y) > StepLeeway
            || MathF.Abs(whole.X) >= viewport.Width / 2f || MathF.Abs(whole.Y) >= viewport.Height / 2f)
        {
            return default;
        }

        return new SKPointI((int)whole.X, (int)whole.Y);
    }

    /// <summary>
    /// Moves the kept pixels of the rows given by the step, row by row in the order that reads each row before it is written
    /// over; what the move uncovers keeps what it held, and is drawn.
    /// </summary>
    private static void Move(SKPixmap pixels, SKPointI by, SKRectI within)
    {
        var all = pixels.GetPixelSpan();
        var (rowBytes, size) = (pixels.RowBytes, pixels.BytesPerPixel);
        var count = (pixels.Width - Math.Abs(by.X)) * size;
        var (from, to) = (Math.Max(0, -by.X) * size, Math.Max(0, by.X) * size);
        var rows = within.Height - Math.Abs(by.Y);
        for (var i = 0; i < rows; i++)
        {
            var row = by.Y > 0 ? within.Bottom - 1 - i : within.Top + i;
            all.Slice((row - by.Y) * rowBytes + from, count).CopyTo(all.Slice(row * rowBytes + to, count));
        }
    }

    /// <summary>
    /// Draws what the last frame drawn by changes drew into another canvas, with the same calls; for measuring what they cost.
    /// </summary>
    internal void PaintChangesAgain(SKCanvas target, Viewport viewport, DrawList list, Color background)
    {
        var settling = Settling;
        Draw(target, viewport, list, background, changes, remembering: false, newFrame: false);
        Settling = settling;
    }

    /// <summary>Whether a rectangle of the node's space lies where this frame draws.</summary>
    internal bool Shows(Rect rect) => !clippedToRegion || region.Intersects(Outside(rect.Transform(entry.Matrix * framePixels)));

    /// <summary>Notes what each entry is this frame, in <see cref="drawing"/>.</summary>
    private void Remember(ReadOnlySpan<DrawList.Entry> entries, in Matrix3x2 toPixels, Viewport viewport)
    {
        drawing.Clear();
        var surface = new SKRectI(0, 0, viewport.Width, viewport.Height);
        foreach (ref readonly var next in entries)
        {
            var graphic = next.Graphic;
            var pixels = SKRectI.Empty;
            if (graphic.Paints && next.Alpha * graphic.Alpha > 0)
            {
                var bounds = graphic.Bounds.Transform(next.Matrix * toPixels).Intersect(next.Clip.Transform(toPixels));
                if (bounds.Width > 0 && bounds.Height > 0)
                {
                    var around = Outside(bounds);
                    around.Inflate(Bleed, Bleed);
                    pixels = SKRectI.Intersect(around, surface);
                }
            }

            drawing.Add(new Drawn(next, graphic.Bounds, graphic.Node.Rect, graphic.Changes, graphic.Progress, pixels, Filtered: false));
        }
    }

    /// <summary>
    /// Marks the squares of all that changed since the last frame, and gathers them into <see cref="changes"/>. Returns false
    /// where so much changed that the frame is better drawn whole.
    /// </summary>
    private bool Compare(Viewport viewport, in Matrix3x2 toPixels)
    {
        squares = ((viewport.Width + ChangeSquare - 1) / ChangeSquare, (viewport.Height + ChangeSquare - 1) / ChangeSquare);
        var count = squares.Columns * squares.Rows;
        if (marked.Length < count)
            marked = new bool[count];
        Array.Clear(marked, 0, count);
        if (stillThere.Length < drawn.Count)
            stillThere = new bool[drawn.Count * 2];
        Array.Clear(stillThere, 0, drawn.Count);

        // An entry drawn below one that lay above it last time swapped places with it: of every such pair, the walk marks the
        // one whose old place is below the highest seen so far.
        var highest = -1;
        var now = CollectionsMarshal.AsSpan(drawing);
        var then = CollectionsMarshal.AsSpan(drawn);
        moving = new SKRectI(0, 0, viewport.Width, viewport.Height);
        if (step != default)
            FindMoving(now, then, viewport, toPixels);
        foreach (ref readonly var next in now)
        {
            if (!WasDrawn(next.Entry.Graphic, out var place))
            {
                Mark(next.Pixels);
                continue;
            }

            ref readonly var last = ref then[place];
            stillThere[place] = true;
            var moved = place < highest;
            highest = Math.Max(highest, place);
            if (moved || last.Filtered || next.Entry.Graphic.ChangesByItself || !Same(last, next, toPixels))
            {
                MarkMoved(last.Pixels);
                Mark(next.Pixels);
                continue;
            }

            if (step != default && !next.Entry.InWorld)
            {
                // It stayed, but what lies under it moved with the world, and its picture with the kept pixels.
                Mark(SKRectI.Intersect(next.Pixels, moving));
                MarkMoved(SKRectI.Intersect(last.Pixels, moving));
            }

            if (last.Progress != next.Progress)
            {
                // Only the graphic's progress moved, in place: what it changed lies within what it paints.
                var changed = next.Entry.Graphic.ChangedBetween(last.Progress, next.Progress).Transform(next.Entry.Matrix * toPixels);
                var around = Outside(changed);
                around.Inflate(Bleed, Bleed);
                Mark(SKRectI.Intersect(around, next.Pixels));
            }
        }

        for (var place = 0; place < then.Length; place++)
        {
            if (!stillThere[place])
                MarkMoved(then[place].Pixels);
        }

        if (step != default)
            MarkUncovered(viewport, toPixels);
        return Gather(viewport);
    }

    /// <summary>
    /// Whether an entry shows as it did, or, when the kept pixels move with the world, shows moved with it by the step: in
    /// the same clip of the screen, or in a clip that moved with it.
    /// </summary>
    private bool Same(in Drawn last, in Drawn next, in Matrix3x2 toPixels)
    {
        if (step == default || !next.Entry.InWorld)
            return last.Same(next);
        var (then, now) = (last.Entry, next.Entry);
        if (last.Changes != next.Changes || then.Alpha != now.Alpha || last.Bounds != next.Bounds || last.Rect != next.Rect
            || then.Matrix.M11 != now.Matrix.M11 || then.Matrix.M12 != now.Matrix.M12
            || then.Matrix.M21 != now.Matrix.M21 || then.Matrix.M22 != now.Matrix.M22
            || !MovedByStep(then.Matrix.Translation, now.Matrix.Translation, toPixels))
        {
            return false;
        }

        // The edges of the screen's clip are drawn anew, where the world moved against them.
        return (then.Clip == now.Clip && now.Clip == Stage.Screen)
            || (MovedByStep(then.Clip.Min, now.Clip.Min, toPixels) && MovedByStep(then.Clip.Max, now.Clip.Max, toPixels));
    }

    private bool MovedByStep(Vector2 then, Vector2 now, in Matrix3x2 toPixels)
    {
        var moved = Vector2.TransformNormal(now - then, toPixels);
        return MathF.Abs(moved.X - step.X) <= StepLeeway && MathF.Abs(moved.Y - step.Y) <= StepLeeway;
    }

    /// <summary>Marks where pixels of the last frame are in the kept pixels, once these moved by the step.</summary>
    private void MarkMoved(SKRectI pixels)
    {
        if (step == default)
        {
            Mark(pixels);
            return;
        }

        var inside = SKRectI.Intersect(pixels, moving);
        inside.Offset(step);
        Mark(SKRectI.Intersect(inside, moving));
        Mark(pixels with { Bottom = Math.Min(pixels.Bottom, moving.Top) });
        Mark(pixels with { Top = Math.Max(pixels.Top, moving.Bottom) });
    }

    /// <summary>
    /// Finds the rows that move with the world: screen pictures that lie across the whole surface at its top or bottom, as
    /// a game's bars do, and that are opaque and the same as in the last frame, show the same pixels, whatever moved under
    /// them, so the rows that they cover stay.
    /// </summary>
    private void FindMoving(ReadOnlySpan<Drawn> now, ReadOnlySpan<Drawn> then, Viewport viewport, in Matrix3x2 toPixels)
    {
        bands.Clear();
        foreach (ref readonly var next in now)
        {
            var entry = next.Entry;
            if (entry.InWorld || next.Pixels.Left > 0 || next.Pixels.Right < viewport.Width || entry.Alpha < 1
                || entry.Matrix.M12 != 0 || entry.Matrix.M21 != 0 || entry.Graphic.ChangesByItself
                || !WasDrawn(entry.Graphic, out var place) || then[place].Filtered || !then[place].Same(next))
            {
                continue;
            }

            Enter(entry, toPixels);
            var opaque = entry.Graphic.OpaqueRect(this);
            if (opaque.Width <= 0 || opaque.Height <= 0)
                continue;
            var pixels = opaque.Transform(entry.Matrix * toPixels).Intersect(entry.Clip.Transform(toPixels));
            // A row less at either end, for a picture drawn from a copy at whole pixels may lie by parts of a pixel from its place.
            var cover = new SKRectI(
                (int)MathF.Ceiling(pixels.Min.X - StepLeeway), (int)MathF.Ceiling(pixels.Min.Y) + 1,
                (int)MathF.Floor(pixels.Max.X + StepLeeway), (int)MathF.Floor(pixels.Max.Y) - 1);
            if (cover.Left <= ChangeSquare && cover.Right >= viewport.Width - ChangeSquare && cover.Height > 0)
                bands.Add(cover);
        }

        // A band that begins a little below the top leaves the rows above it to be drawn; one further down is no bar.
        topBand = bottomBand = SKRectI.Empty;
        bands.Sort(static (a, b) => a.Top - b.Top);
        foreach (var band in bands)
        {
            if (topBand.IsEmpty && band.Top <= ChangeSquare)
                topBand = band;
            else if (!topBand.IsEmpty && band.Top <= topBand.Bottom)
                topBand = Narrower(topBand, band) with { Bottom = Math.Max(topBand.Bottom, band.Bottom) };
        }

        bands.Sort(static (a, b) => b.Bottom - a.Bottom);
        foreach (var band in bands)
        {
            if (bottomBand.IsEmpty && band.Bottom >= viewport.Height - ChangeSquare)
                bottomBand = band;
            else if (!bottomBand.IsEmpty && band.Bottom >= bottomBand.Top)
                bottomBand = Narrower(bottomBand, band) with { Top = Math.Min(bottomBand.Top, band.Top) };
        }

        var (top, bottom) = (topBand.IsEmpty ? 0 : topBand.Bottom, bottomBand.IsEmpty ? viewport.Height : bottomBand.Top);
        moving = new SKRectI(0, top, viewport.Width, Math.Max(top, bottom));

        static SKRectI Narrower(SKRectI a, SKRectI b) => a with { Left = Math.Max(a.Left, b.Left), Right = Math.Min(a.Right, b.Right) };
    }

    /// <summary>
    /// Marks what moving the kept pixels left wrong whatever the entries did: the strip that the move uncovered, the rows
    /// beside the bands that stay, and the edges of the screen, where the world moved against a clip that did not move and
    /// the surroundings stayed.
    /// </summary>
    private void MarkUncovered(Viewport viewport, in Matrix3x2 toPixels)
    {
        var (width, height) = (viewport.Width, viewport.Height);
        var (top, bottom) = (moving.Top, moving.Bottom);
        Mark(step.X > 0 ? new SKRectI(0, top, step.X, bottom) : new SKRectI(width + step.X, top, width, bottom));
        Mark(step.Y > 0 ? new SKRectI(0, top, width, top + step.Y) : new SKRectI(0, bottom + step.Y, width, bottom));
        // The rows of a band that it does not cover, above or below it and at its sides, show what moved under it.
        if (!topBand.IsEmpty)
        {
            Mark(new SKRectI(0, 0, width, topBand.Top));
            Mark(new SKRectI(0, 0, topBand.Left, topBand.Bottom));
            Mark(new SKRectI(topBand.Right, 0, width, topBand.Bottom));
        }

        if (!bottomBand.IsEmpty)
        {
            Mark(new SKRectI(0, bottomBand.Bottom, width, height));
            Mark(new SKRectI(0, bottomBand.Top, bottomBand.Left, height));
            Mark(new SKRectI(bottomBand.Right, bottomBand.Top, width, height));
        }

        var screen = Stage.Screen.Transform(toPixels);
        foreach (var edge in (ReadOnlySpan<float>)[screen.Min.X, screen.Max.X])
        {
            if (step.X != 0)
                Mark(SKRectI.Intersect(new SKRectI(Below(edge, step.X), top, Above(edge, step.X), bottom), moving));
        }

        foreach (var edge in (ReadOnlySpan<float>)[screen.Min.Y, screen.Max.Y])
        {
            if (step.Y != 0)
                Mark(SKRectI.Intersect(new SKRectI(0, Below(edge, step.Y), width, Above(edge, step.Y)), moving));
        }

        // The pixels between an edge and where the move took it, and those that the edge cuts, unless it lies on whole pixels.
        static int Below(float edge, int by) => (int)MathF.Floor(Math.Min(edge, edge + by) + StepLeeway);
        static int Above(float edge, int by) => (int)MathF.Ceiling(Math.Max(edge, edge + by) - StepLeeway);
    }

    private void Mark(SKRectI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        var (left, top) = (pixels.Left / ChangeSquare, pixels.Top / ChangeSquare);
        var (right, bottom) = ((pixels.Right - 1) / ChangeSquare, (pixels.Bottom - 1) / ChangeSquare);
        for (var row = top; row <= bottom; row++)
            marked.AsSpan(row * squares.Columns + left, right - left + 1).Fill(true);
    }

    /// <summary>
    /// Turns the marked squares into rectangles, each a run of a row that the rows below may lengthen. Returns false when they
    /// cover too much of the surface.
    /// </summary>
    private bool Gather(Viewport viewport)
    {
        var (columns, rows) = squares;
        var total = marked.AsSpan(0, columns * rows).Count(true);

        if (total > WholeShare * columns * rows)
            return false;

        // A run of a row that the row above had too lengthens that row's rectangle; the others are done.
        changes.Clear();
        open.Clear();
        for (var row = 0; row < rows; row++)
        {
            continued.Clear();
            for (var column = 0; column < columns; column++)
            {
                if (!marked[row * columns + column])
                    continue;
                var first = column;
                while (column < columns && marked[row * columns + column])
                    column++;
                var run = new SKRectI(first, row, column, row + 1);
                for (var above = 0; above < open.Count; above++)
                {
                    if (open[above].Left == first && open[above].Right == column)
                    {
                        run = open[above] with { Bottom = row + 1 };
                        open.RemoveAt(above);
                        break;
                    }
                }

                continued.Add(run);
            }

            changes.AddRange(open);
            (open, continued) = (continued, open);
        }

        changes.AddRange(open);
        for (var i = 0; i < changes.Count; i++)
        {
            var cells = changes[i];
            changes[i] = new SKRectI(
                cells.Left * ChangeSquare, cells.Top * ChangeSquare,
                Math.Min(cells.Right * ChangeSquare, viewport.Width), Math.Min(cells.Bottom * ChangeSquare, viewport.Height));
        }

        return true;
    }

    /// <summary>Takes this frame's entries for the last frame's.</summary>
    private void Forget()
    {
        // An entry that is not drawn this frame shows as it did, unless it was wholly hidden.
        var settling = false;
        remembered++;
        var now = CollectionsMarshal.AsSpan(drawing);
        for (var i = 0; i < now.Length; i++)
        {
            now[i].Entry.Graphic.Placed = (number, remembered, i);
            settling |= now[i].Filtered;
        }

        drawn.Clear();
        drawn.AddRange(drawing);
        Settling = settling;
    }

    /// <summary>Whether the graphic was in the last frame drawn by changes, and where.</summary>
    private bool WasDrawn(Graphic graphic, out int place)
    {
        var (by, frame, at) = graphic.Placed;
        place = at;
        return by == number && frame == remembered;
    }

    private static SKRectI Outside(Rect pixels) => new(
        (int)MathF.Floor(pixels.Min.X), (int)MathF.Floor(pixels.Min.Y), (int)MathF.Ceiling(pixels.Max.X), (int)MathF.Ceiling(pixels.Max.Y));

    /// <param name="Entry">As the draw list gave it.</param>
    /// <param name="Bounds">The graphic's bounds in its node's space.</param>
    /// <param name="Rect">The rectangle of its node, which a text may be laid out in.</param>
    /// <param name="Changes">The count of its changes.</param>
    /// <param name="Progress">Its <see cref="Graphic.Progress"/>.</param>
    /// <param name="Pixels">What it may paint, in pixels.</param>
    /// <param name="Filtered">Whether it filtered a sprite that was not yet steady.</param>
    private readonly record struct Drawn(DrawList.Entry Entry, Rect Bounds, Rect Rect, uint Changes, int Progress, SKRectI Pixels, bool Filtered)
    {
        public bool Same(in Drawn other) =>
            Changes == other.Changes && Entry.Matrix == other.Entry.Matrix && Entry.Clip == other.Entry.Clip
            && Entry.Alpha == other.Entry.Alpha && Bounds == other.Bounds && Rect == other.Rect;
    }
}

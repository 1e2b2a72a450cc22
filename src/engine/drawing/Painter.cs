using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>Draws a <see cref="DrawList"/> with Skia, and gives each graphic its strokes in its node's own space.</summary>
internal sealed partial class Painter : IDisposable
{
    private static readonly SKColor surroundings = new(0x07, 0x09, 0x0F);

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKRegion region = new();
    private readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly Covers? covers;
    private readonly bool drawFromCopies;
    private SKCanvas canvas = null!;
    private DrawList.Entry entry;
    private readonly List<Sprite> decoding = [];

    // A frame that shows so many graphics new to the painter begins their pictures' copies side by side before drawing them.
    private const int ManyNewGraphics = 8;

    // Where the graphics draw while their copies are begun.
    private SKNoDrawCanvas? nowhere;
    private bool beginningCopies;

    // Skia's y grows downwards, so graphics are drawn mirrored through this matrix, which mirrors them back.
    private Matrix3x2 matrix;

    // Numbers the painters, so that a graphic can note the one that drew it without holding it.
    private static int painters;
    private readonly int number = Interlocked.Increment(ref painters);

    /// <param name="leaveOutCovered">Whether what opaque pictures hide is left out; else every graphic is drawn whole.</param>
    /// <param name="drawFromCopies">
    /// Whether sprites are drawn from copies at the pixels they cover; else each is filtered onto the surface wherever it lies.
    /// </param>
    public Painter(bool leaveOutCovered = true, bool drawFromCopies = true)
    {
        covers = leaveOutCovered ? new Covers() : null;
        this.drawFromCopies = drawFromCopies;
        clearMiddle = new SKLattice { XDivs = latticeColumns, YDivs = latticeRows, RectTypes = allButMiddle };
    }

    /// <summary>The part of the node's space that can be seen.</summary>
    public Rect VisibleRect => Matrix3x2.Invert(entry.Matrix, out var toLocal) ? entry.Clip.Transform(toLocal) : default;

    /// <summary>The surface's pixels that one unit of the node's space covers.</summary>
    private float PixelsPerUnit { get; set; }

    /// <summary>Draws the whole frame.</summary>
    public void Paint(SKCanvas target, Viewport viewport, DrawList list, Color background) =>
        Draw(target, viewport, list, background, only: null, remembering: false, newFrame: true);

    /// <summary>Draws the frame, or only the rectangles of pixels given.</summary>
    /// <param name="remembering">Whether what each entry drew is noted for the next frame drawn by changes.</param>
    /// <param name="newFrame">Whether the frame is a new one, rather than the last drawn again.</param>
    private void Draw(
        SKCanvas target, Viewport viewport, DrawList list, Color background, IReadOnlyList<SKRectI>? only, bool remembering,
        bool newFrame)
    {
        canvas = target;
        if (newFrame)
            BeginFrame();
        var entries = list.Entries;
        framePixels = viewport.Matrix;
        StartDecoding(entries);
        if (decoding.Count > 1 && only is null)
            MakeGlyphsAhead(entries);
        try
        {
            covers?.Find(this, entries, viewport);
            Settling = DrawIn(entries, only, background, remembering);
        }
        finally
        {
            ForgetDecoding();
        }
    }

    /// <summary>
    /// Starts on the pool the decodes of the pictures that this frame draws for the first time, when there are several, as
    /// on a page's first frame: one after another they cost the frame as much as all the rest of it.
    /// </summary>
    private void StartDecoding(ReadOnlySpan<DrawList.Entry> entries)
    {
        var firsts = 0;
        foreach (ref readonly var next in entries)
        {
            if (next.Graphic.Picture is { } sprite && sprite.NeverDrawn && next.Alpha * next.Graphic.Alpha > 0 && ++firsts > 1)
                break;
        }

        if (firsts < 2)
            return;
        foreach (ref readonly var next in entries)
        {
            if (next.Graphic.Picture is not { } sprite || next.Alpha * next.Graphic.Alpha <= 0 || !sprite.NeverDrawn)
                continue;

            // A photo is decoded at the density it is drawn at, which is that of its node's rectangle where it is stretched
            // over it; drawn otherwise, its decode is not taken and it is decoded as it is drawn.
            var density = 1f;
            if (sprite.IsPhoto)
            {
                Enter(next, framePixels);
                density = DensityFor(sprite, next.Graphic.Node.Rect);
            }

            if (sprite.StartDecoding(density))
                decoding.Add(sprite);
        }
    }

    /// <summary>Lets go of the decodes started for this frame that it did not take, as for a picture that an opaque one hides.</summary>
    private void ForgetDecoding()
    {
        foreach (var sprite in decoding)
            sprite.ForgetDecoding();
        decoding.Clear();
    }

    /// <summary>Draws the frame, or the part of it in the rectangles of pixels given. Returns whether a sprite was not yet steady.</summary>
    private bool DrawIn(ReadOnlySpan<DrawList.Entry> entries, IReadOnlyList<SKRectI>? only, Color background, bool remembering)
    {
        var toPixels = framePixels;
        var outermost = canvas.Save();
        if (only is not null)
        {
            region.SetEmpty();
            foreach (var rect in only)
                region.Op(rect, SKRegionOperation.Union);
            canvas.ClipRegion(region);
            clippedToRegion = true;
        }

        Clear(toPixels, background);
        var untouched = canvas.Save();
        var clip = Stage.Screen;
        ClipTo(clip, toPixels);

        if (drawFromCopies && ManyNew(entries, only))
            BeginCopies(entries, only, toPixels);

        var settling = false;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var next = ref entries[i];
            if (Skipped(entries, i, only))
                continue;

            if (next.Clip != clip)
            {
                canvas.RestoreToCount(untouched);
                canvas.Save();
                ClipTo(clip = next.Clip, toPixels);
            }

            Enter(next, toPixels);
            SetMatrix(matrix);
            next.Graphic.DrawnBy = number;
            var outside = canvas.SaveCount;
            covers?.ClipAround(canvas, i);
            drewFiltered = false;
            EngineLog.Guard(static self => self.entry.Graphic.Draw(self), this);
            canvas.RestoreToCount(outside);
            settling |= drewFiltered;
            if (remembering)
                drawing[i] = drawing[i] with { Filtered = drewFiltered };
        }

        canvas.RestoreToCount(outermost);
        clippedToRegion = false;
        return settling;
    }

    private bool Skipped(ReadOnlySpan<DrawList.Entry> entries, int i, IReadOnlyList<SKRectI>? only) =>
        entries[i].Alpha * entries[i].Graphic.Alpha <= 0 || covers?.Hides(i) == true
        || (only is not null && !region.Intersects(drawing[i].Pixels));

    /// <summary>Whether the frame shows pictures in many graphics new to the painter, as a page's first frame does.</summary>
    private bool ManyNew(ReadOnlySpan<DrawList.Entry> entries, IReadOnlyList<SKRectI>? only)
    {
        var fresh = 0;
        for (var i = 0; i < entries.Length; i++)
        {
            var graphic = entries[i].Graphic;
            // What is not drawn, hidden or clear, stays new, and is no reason to begin anything.
            if (graphic.DrawnBy != number && graphic.Picture is not null && !Skipped(entries, i, only)
                && ++fresh >= ManyNewGraphics)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Begins on the pool, side by side, the copies of the pictures that graphics new to the painter draw in this frame, so
    /// that the frame draws them from their copies rather than filtering each where it lies one after another: walks the
    /// graphics that the frame draws as it is about to draw them, onto a canvas that keeps nothing, and each picture that
    /// would be filtered starts its copy instead.
    /// </summary>
    private void BeginCopies(ReadOnlySpan<DrawList.Entry> entries, IReadOnlyList<SKRectI>? only, in Matrix3x2 toPixels)
    {
        var target = canvas;
        var filtered = drewFiltered;
        canvas = nowhere ??= new SKNoDrawCanvas(1, 1);
        beginningCopies = true;
        try
        {
            for (var i = 0; i < entries.Length; i++)
            {
                ref readonly var next = ref entries[i];
                if (next.Graphic.DrawnBy == number || next.Graphic.Picture is null || Skipped(entries, i, only))
                    continue;
                Enter(next, toPixels);
                SetMatrix(matrix);
                var outside = canvas.SaveCount;
                EngineLog.Guard(static self => self.entry.Graphic.Draw(self), this);
                canvas.RestoreToCount(outside);
            }
        }
        finally
        {
            (canvas, beginningCopies, drewFiltered) = (target, false, filtered);
        }
    }

    /// <summary>
    /// Clears the surroundings of the screen and the screen to the background, but not where an opaque picture covers it.
    /// </summary>
    private void Clear(in Matrix3x2 toPixels, Color background)
    {
        var screen = Stage.Screen.Transform(toPixels);
        var inside = new SKRect(screen.Min.X, screen.Min.Y, screen.Max.X, screen.Max.Y);
        canvas.Save();
        canvas.ClipRect(inside, SKClipOperation.Difference);
        canvas.Clear(surroundings);
        canvas.Restore();

        canvas.Save();
        canvas.ClipRect(inside);
        covers?.ClipAroundAll(canvas);
        canvas.Clear(ToSkia(background, 1));
        canvas.Restore();
    }

    /// <summary>Takes up an entry, so that what follows draws in its node's space.</summary>
    internal void Enter(in DrawList.Entry next, in Matrix3x2 toPixels)
    {
        entry = next;
        matrix = Matrix3x2.CreateScale(1, -1) * next.Matrix * toPixels;
        PixelsPerUnit = Math.Max(matrix.X.Length(), matrix.Y.Length());
    }

    public void FillRect(Rect rect, Color color)
    {
        fill.Color = ToSkia(color, entry.Alpha);
        canvas.DrawRect(ToSkia(rect), fill);
    }

    public void FillText(SKTextBlob text, Vector2 origin, Color color)
    {
        fill.Color = ToSkia(color, entry.Alpha);
        if (makingGlyphs)
            MakeGlyphs(text, origin, fill);
        else
            canvas.DrawText(text, origin.X, -origin.Y, fill);
    }

    public void OutlineText(SKTextBlob text, Vector2 origin, Color color, float width)
    {
        outline.Color = ToSkia(color, entry.Alpha);
        outline.StrokeWidth = width * 2;
        if (makingGlyphs)
            MakeGlyphs(text, origin, outline);
        else
            canvas.DrawText(text, origin.X, -origin.Y, outline);
    }

    public override string ToString() => $"drawing {entry.Graphic}";

    public void Dispose()
    {
        fill.Dispose();
        outline.Dispose();
        picture.Dispose();
        wipe.Dispose();
        region.Dispose();
        nowhere?.Dispose();
        glyphs?.Dispose();
        copies.Dispose();
        ForgetTints();

        // The sprites keep their images for whichever painter draws them next.
        foreach (var sprite in imaged)
        {
            if (sprite.DrawnBy == this)
                (sprite.DrawnBy, sprite.DrawnFor) = (null, null);
        }

        imaged.Clear();
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private static SKColor ToSkia(Color color, float alpha) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * alpha));

    private static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);

    private void SetMatrix(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private void ClipTo(Rect onScreen, in Matrix3x2 toPixels)
    {
        var pixels = onScreen.Transform(toPixels);
        canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }
}

/*
 * Turns styled spans into glyphs, wraps them into lines and draws them as Skia text blobs. The
 * constructor does the whole layout: it fills the glyph list, then alternates EndOfLine, which
 * places glyphs and picks the break, with AddLine, which measures the line and grows Size.
 * MakeRuns waits for the first Draw, and its blobs are kept in runs until Dispose. Lines refer to
 * glyphs by index, so the glyph list must not change once lines are made.
 */
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>Styled text broken into lines and measured. Its origin is the upper left corner of the block.</summary>
public sealed class TextLayout : IDisposable
{
    private const float LineHeightInSizes = 1.3f;
    private const float TabInSizes = 2;

    // A Chinese character's optical middle lies this far above the baseline.
    private const float MiddleInSizes = 0.37f;

    private readonly List<Glyph> glyphs = [];
    private readonly List<TextLine> lines = [];
    private readonly float alignment;
    private List<(SKTextBlob Blob, Color? Color)>? runs;

    /// <param name="width">Where lines wrap; infinity for nowhere.</param>
    /// <param name="alignment">The share of a short line's spare room that goes before it.</param>
    /// <param name="scale">Multiplies every size.</param>
    public TextLayout(List<TextSpan> spans, float width, float alignment = 0, float lineSpacing = 1, float scale = 1)
    {
        this.alignment = alignment;
        foreach (var span in spans)
        {
            var style = span.Style with { Size = span.Style.Size * scale };
            foreach (var character in span.Text.EnumerateRunes())
            {
                // Drops a carriage return, so "\r\n" breaks a line just once. Tabs and line feeds
                // stay, because EndOfLine acts on them.
                if (Rune.IsControl(character) && character.Value is not ('\n' or '\t'))
                    continue;
                var (id, advance) = Fonts.Glyph(character, style.Bold);
                glyphs.Add(new Glyph { Character = character, Id = id, Advance = advance * style.Size, Style = style });
            }
        }

        // EndOfLine returns more than start even where one glyph is wider than the line, so this
        // loop ends. Without glyphs there are no lines and Size stays zero.
        for (var start = 0; start < glyphs.Count; start = lines[^1].End)
            AddLine(start, EndOfLine(start, width), lineSpacing);
    }

    public Vector2 Size { get; private set; }

    /// <summary>The size of the smallest character that shows, or infinity when none does.</summary>
    internal float SmallestSize
    {
        get
        {
            var smallest = float.PositiveInfinity;
            foreach (var glyph in CollectionsMarshal.AsSpan(glyphs))
            {
                if (!Rune.IsWhiteSpace(glyph.Character))
                    smallest = Math.Min(smallest, glyph.Style.Size);
            }

            return smallest;
        }
    }

    /// <summary>The text of each line, without the blanks and the break at its end.</summary>
    public IEnumerable<string> Lines =>
        lines.Select(
            line => string.Concat(glyphs[line.Start..line.End].Select(glyph => glyph.Character)).TrimEnd(' ', '\t', '\n'));

    /// <summary>Returns the width of plain text on one line.</summary>
    public static float Measure(ReadOnlySpan<char> text, TextStyle style)
    {
        float width = 0;
        foreach (var character in text.EnumerateRunes())
            width += Fonts.Glyph(character, style.Bold).Advance * style.Size;
        return width;
    }

    /// <summary>
    /// Clearing runs makes a second call harmless. A later Draw would build new blobs, which need
    /// disposing again.
    /// </summary>
    public void Dispose()
    {
        runs?.ForEach(static run => run.Blob.Dispose());
        runs = null;
    }

    internal void Draw(Painter painter, Vector2 origin, Color color, Color outlineColor, float outline)
    {
        runs ??= MakeRuns();
        // All outlines go down before the first fill, so that no outline covers the letters of a
        // neighbouring run.
        if (outline > 0)
        {
            foreach (var run in runs)
                painter.OutlineText(run.Blob, origin, outlineColor with { A = outlineColor.A * color.A }, outline);
        }

        // A span's own colour still fades with the label: alpha 0.5 under a label at 0.5 draws at
        // 0.25.
        foreach (var run in runs)
            painter.FillText(run.Blob, origin, run.Color is { } own ? own with { A = own.A * color.A } : color);
    }

    /// <summary>Places glyphs from the start of a line, and returns where the next line starts.</summary>
    private int EndOfLine(int start, float width)
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        var lastBreak = start;
        float x = 0;
        for (var i = start; i < all.Length; i++)
        {
            // Taken by reference because Glyph is a struct: X and a tab's Advance must be written
            // into the list itself.
            ref var glyph = ref all[i];
            if (glyph.Character.Value == '\n')
                return i + 1;
            // A tab runs to the next multiple of two sizes. At size 20 the stops are 40 apart, so
            // from x = 10 it advances 30, and from x = 40 a full 40.
            if (glyph.Character.Value == '\t')
                glyph.Advance = glyph.Style.Size * TabInSizes - x % (glyph.Style.Size * TabInSizes);
            // Noted before the width is tested, so a glyph that overflows can itself start the
            // next line. With no break noted, the word is cut before that glyph.
            if (i > start && LineBreaks.Allowed(all[i - 1].Character, glyph.Character))
                lastBreak = i;

            // The tolerance lets a label that was sized to its text stay on one line.
            if (i > start && x + glyph.Advance > width + 0.01f && !LineBreaks.IsBlank(glyph.Character))
                return lastBreak > start ? lastBreak : i;
            // Glyphs placed beyond the chosen break get a new X when the next line starts with
            // them.
            glyph.X = x;
            x += glyph.Advance;
        }

        return all.Length;
    }

    private void AddLine(int start, int end, float lineSpacing)
    {
        // Blanks at the end of a wrapped line are left out of its width, or they would shift
        // aligned text. On other lines they count.
        var wrapped = end < glyphs.Count && glyphs[end - 1].Character.Value != '\n';
        float size = 0;
        float width = 0;
        for (var i = start; i < end; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character.Value == '\n' && i > start)
                break;
            // A line feed gets here only as the first glyph of its line, where its size gives an
            // empty line its height.
            size = Math.Max(size, glyph.Style.Size);
            if (glyph.Character.Value != '\n' && !(wrapped && LineBreaks.IsBlank(glyph.Character)))
                width = glyph.X + glyph.Advance;
        }

        // At size 20 and spacing 1 the height is 26, and the baseline lies 13 + 7.4 = 20.4 below
        // the line's top.
        var height = size * LineHeightInSizes * lineSpacing;
        lines.Add(new TextLine(start, end, width, Baseline: Size.Y + height / 2 + size * MiddleInSizes));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }

    private List<(SKTextBlob Blob, Color? Color)> MakeRuns()
    {
        // Grouped by style, since a positioned run has one font and each blob is filled with one
        // colour.
        var byStyle = new Dictionary<TextStyle, (List<ushort> Ids, List<SKPoint> Places)>();
        foreach (var line in lines)
        {
            foreach (var glyph in CollectionsMarshal.AsSpan(glyphs)[line.Start..line.End])
            {
                if (Rune.IsWhiteSpace(glyph.Character))
                    continue;
                if (!byStyle.TryGetValue(glyph.Style, out var run))
                    byStyle[glyph.Style] = run = ([], []);
                run.Ids.Add(glyph.Id);
                // Needs the final Size.X, hence not done in AddLine. A line of 60 in a block of
                // 100 moves right by 20 at alignment 0.5.
                run.Places.Add(new SKPoint(glyph.X + (Size.X - line.Width) * alignment, line.Baseline));
            }
        }

        using var builder = new SKTextBlobBuilder();
        var made = new List<(SKTextBlob, Color?)>();
        foreach (var (style, (ids, places)) in byStyle)
        {
            builder.AddPositionedRun(
                CollectionsMarshal.AsSpan(ids), Fonts.Get(style.Size, style.Bold), CollectionsMarshal.AsSpan(places));
            // Build empties the builder for the next style. It gives null only without glyphs, and
            // each style here has at least one.
            made.Add((builder.Build()!, style.Color));
        }

        return made;
    }

    private struct Glyph
    {
        public Rune Character;
        public ushort Id;
        public float X;
        public float Advance;
        public TextStyle Style;
    }

    /// <summary>
    /// End is exclusive and takes in trailing blanks and the line feed, so each line starts where
    /// the one before ended.
    /// </summary>
    private readonly record struct TextLine(int Start, int End, float Width, float Baseline);
}

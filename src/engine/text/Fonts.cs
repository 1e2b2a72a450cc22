using System.Text;
using SkiaSharp;

namespace Kestmoor.Engine;

/// <summary>The system's Chinese font, regular and bold.</summary>
public static class Fonts
{
    private const int Probe = '荒';
    private const float MeasuringSize = 256;

    // Skia keeps the glyphs of every size and scale that text was drawn at (a strike) until it has 2048 of them or their
    // glyphs fill its bound of memory, but that bound counts only the glyphs: each strike of a Chinese face also holds the
    // font library's size of the face, with the hinter's tables of every one of the face's subfonts, some 70 KB. A start
    // and a fight made some 170 of them, 12 MB in all, most of them for texts that were no longer on the screen. What the
    // screen shows at once needs a few dozen.
    private const int StrikesKept = 48;

    private static readonly string[] families =
        ["Noto Sans CJK SC", "Noto Sans SC", "Source Han Sans SC", "Microsoft YaHei UI", "PingFang SC", "WenQuanYi Micro Hei"];

    private static readonly SKTypeface? regular = Mapped(Find(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> heavy = new(() => Mapped(Find(SKFontStyle.Bold)));
    private static readonly Dictionary<(float Size, bool Bold), SKFont> fonts = [];
    private static readonly Dictionary<(int Character, bool Bold), (ushort Id, float Advance)> glyphs = [];

    static Fonts() => SKGraphics.SetFontCacheCountLimit(StrikesKept);

    /// <summary>False when no installed font has Chinese characters.</summary>
    public static bool HasChinese => regular is not null;

    /// <summary>
    /// Finds the fonts and measures a character of the regular one on the calling thread, which pays what the first text laid
    /// out would pay: the face's tables, the measuring font and the code of the tables that keep them. No other thread may lay
    /// out text meanwhile.
    /// </summary>
    /// <returns><see cref="HasChinese"/>.</returns>
    public static bool Prepare()
    {
        _ = Glyph(new Rune(Probe), bold: false);
        return HasChinese;
    }

    internal static SKFont Get(float size, bool bold)
    {
        if (fonts.TryGetValue((size, bold), out var font))
            return font;

        var face = (bold ? heavy.Value : null) ?? regular ?? SKTypeface.Default;
        return fonts[(size, bold)] = new SKFont(face, size)
        {
            Embolden = bold && !face.IsBold,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    /// <summary>Returns a character's glyph and its width at size 1.</summary>
    internal static (ushort Id, float Advance) Glyph(Rune character, bool bold)
    {
        if (glyphs.TryGetValue((character.Value, bold), out var glyph))
            return glyph;

        var font = Get(MeasuringSize, bold);
        var id = font.GetGlyph(character.Value);
        return glyphs[(character.Value, bold)] = (id, font.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface? Find(SKFontStyle style)
    {
        foreach (var family in families)
        {
            if (SKFontManager.Default.MatchFamily(family, style) is { } face && HasProbe(face))
                return face;
        }

        return SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans", "zh-CN"], Probe) is { } any && HasProbe(any)
            ? any
            : null;
    }

    /// <summary>
    /// The same face read from a mapping of its file that the face keeps for as long as the program runs, so that the pages
    /// that drawing its glyphs brought into memory can be given back with those of the kept files: the fonts' files are
    /// tens of megabytes, and the glyphs, once drawn, are kept apart. Else the face as it is.
    /// </summary>
    private static SKTypeface? Mapped(SKTypeface? face)
    {
        if (face is null || !OperatingSystem.IsLinux() || face.OpenStream(out var index) is not { } stream)
            return face;
        var (start, length) = (stream.GetMemoryBase(), stream.Length);
        if (start == 0 || SKTypeface.FromStream(stream, index) is not { } mapped)
        {
            stream.Dispose();
            return face;
        }

        MappedFile.KeepForgetting(start, length);
        face.Dispose();
        return mapped;
    }

    private static bool HasProbe(SKTypeface face)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(Probe);
    }
}

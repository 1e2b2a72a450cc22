using System.Globalization;

namespace Kestmoor.Engine;

/// <summary>How a stretch of text looks. A null colour is the label's own.</summary>
public readonly record struct TextStyle(float Size, bool Bold = false, Color? Color = null);

public readonly record struct TextSpan(string Text, TextStyle Style);

/// <summary>
/// The markup of labels: <c>&lt;color=…&gt;</c>, <c>&lt;size=…&gt;</c> and <c>&lt;b&gt;</c> with their closing tags, nested in
/// any order and across lines. An empty or unknown colour changes nothing; whatever is not one of these tags is text.
/// </summary>
public static class RichText
{
    private const float LargestSize = 400;

    // Unicode reserves this code for a program's own use, so no real text holds it.
    private const char EscapedBracket = '\uFDD0';

    /// <summary>Returns markup that shows the text exactly as it is. Use it on all that another player wrote.</summary>
    public static string Escape(string text) => text.Replace('<', EscapedBracket);

    /// <summary>Returns the text as it reads, without its tags.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup, default).Select(span => span.Text));

    public static List<TextSpan> Parse(string markup, TextStyle plain)
    {
        var spans = new List<TextSpan>();
        var open = new List<(string Tag, TextStyle Before)>();
        var style = plain;
        var start = 0;
        for (var at = markup.IndexOf('<'); at >= 0; at = markup.IndexOf('<', at + 1))
        {
            var end = markup.IndexOf('>', at);
            if (end < 0 || Apply(markup.AsSpan((at + 1)..end), style, open) is not { } next)
                continue;
            AddSpan(at);
            (style, start) = (next, end + 1);
        }

        AddSpan(markup.Length);
        return spans;

        void AddSpan(int end)
        {
            if (end > start)
                spans.Add(new TextSpan(markup[start..end].Replace(EscapedBracket, '<'), style));
        }
    }

    /// <summary>Returns the style after a tag, or null when it is no tag.</summary>
    private static TextStyle? Apply(ReadOnlySpan<char> tag, TextStyle style, List<(string Tag, TextStyle Before)> open)
    {
        if (tag.Contains('<'))
            return null;
        switch (tag)
        {
            case "b":
                open.Add(("b", style));
                return style with { Bold = true };
            case ['c', 'o', 'l', 'o', 'r', '=', .. var name]:
                open.Add(("color", style));
                return Color.TryParse(name.Trim("\"' "), out var color) ? style with { Color = color } : style;
            case ['s', 'i', 'z', 'e', '=', .. var digits] when int.TryParse(digits, NumberStyles.None, null, out var size):
                open.Add(("size", style));
                return style with { Size = Math.Clamp(size, 1, LargestSize) };
            case "/b":
                return style with { Bold = Close("b", style, open).Bold };
            case "/color":
                return style with { Color = Close("color", style, open).Color };
            case "/size":
                return style with { Size = Close("size", style, open).Size };
            default:
                return null;
        }
    }

    private static TextStyle Close(string tag, TextStyle style, List<(string Tag, TextStyle Before)> open)
    {
        var index = open.FindLastIndex(entry => entry.Tag == tag);
        if (index < 0)
            return style;
        var before = open[index].Before;
        open.RemoveAt(index);
        return before;
    }
}

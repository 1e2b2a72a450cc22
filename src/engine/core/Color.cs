/*
 * Holds a colour as four floats, blends two of them, and parses the colour texts of templates.
 * TryParse maps a name to hexadecimal digits first, so names and codes share one path that widens
 * every form to RRGGBBAA. The parsed names have their own shades: "red" gives FF5A52, not the
 * constant Red.
 */
using System.Globalization;

namespace Kestmoor.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Blends each channel by itself, opacity included. A t outside 0 to 1 is not clamped and
    /// extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads a colour's name, or RGB, RRGGBB or RRGGBBAA in hexadecimal with or without "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match in lower case only; anything else must be digits, after any leading "#".
        var hex = HexOfName(text) is { } named ? named : text.TrimStart('#');
        color = default;
        if (hex.Length is not (3 or 6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Spreads the three digits one to a byte, then doubles each by multiplying with 0x11: F80
        // becomes 0F0800, then FF8800.
        if (hex.Length == 3)
            bits = ((bits >> 8) << 16 | (bits >> 4 & 0xF) << 8 | bits & 0xF) * 0x11;
        // Forms without opacity become opaque: FF8800 turns into FF8800FF.
        if (hex.Length != 8)
            bits = bits << 8 | 0xFF;
        color = new Color((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    // Names appear in texts on night-blue panels, where the pure hues are hard to read.
    private static string? HexOfName(ReadOnlySpan<char> name) => name switch
    {
        "white" => "FFFFFF",
        "black" => "000000",
        "clear" => "00000000",
        "grey" or "gray" => "9AA1B2",
        "silver" => "C8CEDB",
        "red" => "FF5A52",
        "orange" => "FFA040",
        "yellow" => "FFE14D",
        "green" or "lime" => "62DB6E",
        "cyan" or "aqua" => "5EE3E8",
        "blue" => "5AA9FF",
        "lightblue" => "ADD8E6",
        "purple" => "BE82FF",
        "magenta" or "fuchsia" => "FF66E8",
        "brown" => "C48B5A",
        _ => null,
    };
}

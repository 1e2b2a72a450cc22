using System.Text;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>Joins the items with commas, each as <see cref="EncodeObject"/> writes it.</summary>
    /// <param name="format">Has no effect.</param>
    public static string Format(this IList? list, string format = "") =>
        list is null ? "" : string.Join(',', list.Cast<object?>().Select(EncodeObject)).Trim(',');

    /// <summary>Breaks a text into lines: the first of <paramref name="gap"/> characters, the others of one more.</summary>
    public static string StringSplitByGap(this string str, int gap)
    {
        var lines = new StringBuilder();
        var count = 0;
        foreach (var character in str)
        {
            if (count++ >= gap)
            {
                lines.Append('\n');
                count = 0;
            }

            lines.Append(character);
        }

        return lines.ToString();
    }

    /// <inheritdoc cref="StringSplitByGap"/>
    public static string GapLine(this string line, int gap) => StringSplitByGap(line, gap);

    /// <summary>Removes the digits.</summary>
    public static string replaceAllDigt(this string line) => string.Concat(line.Where(character => !char.IsDigit(character)));

    public static string ColorText(this string? tx, string color) => $"<color={color}>{tx}</color>";

    public static string FontSize(this string? tx, int size) => $"<size={size}>{tx}</size>";

    /// <summary>Reads RRGGBB or RRGGBBAA, without a "#".</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static Color HexToColor(this string hex) => Convert.FromHexString(hex.Length == 6 ? hex + "FF" : hex) switch
    {
        [var red, var green, var blue, var alpha, ..] => new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f),
        _ => throw new FormatException($"\"{hex}\" is not a colour."),
    };

    /// <summary>Writes RRGGBBAA.</summary>
    public static string ColorToHex(this Color color)
    {
        static int Byte(float share) => (int)MathF.Round(Math.Clamp(share, 0, 1) * 255);
        return $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";
    }

    /// <summary>Sets a label's opacity. It is no extension method, since the label's own <c>Alpha</c> would hide it.</summary>
    public static void Alpha(Label label, float a) => label.Alpha = a;

    public static void CopyToClibord(this string line) => Stage.Current.Platform.Clipboard = line;
}

using System.Globalization;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    private const string GroupedDigits = "###,###";

    /// <summary>Shortens a number above 1000 with K, M or B. The one decimal is cut, not rounded.</summary>
    public static string NumShow(this long num) => Math.Abs((double)num) switch
    {
        > 1e9 => Shorten(num, 1e9, "B"),
        > 1e6 => Shorten(num, 1e6, "M"),
        > 1e3 => Shorten(num, 1e3, "K"),
        _ => $"{num}",
    };

    /// <inheritdoc cref="NumShow(long)"/>
    public static string NumShow(this int num) => NumShow((long)num);

    /// <summary>Shortens a number from 10000 on with 万, 千万 or 百亿. The one decimal is cut, not rounded.</summary>
    public static string NumShowChinese(this long num) => Math.Abs((double)num) switch
    {
        >= 1e10 => Shorten(num, 1e10, "百亿"),
        >= 1e7 => Shorten(num, 1e7, "千万"),
        >= 1e4 => Shorten(num, 1e4, "万"),
        _ => $"{num}",
    };

    /// <inheritdoc cref="NumShowChinese(long)"/>
    public static string NumShowChinese(this int num) => NumShowChinese((long)num);

    /// <summary>Cuts a number's text to at most so many characters after its point.</summary>
    public static string NumStringDotLeft(this string num, int left) =>
        num.LastIndexOf('.') is >= 0 and var point ? num[..Math.Min(num.Length, point + 1 + Math.Max(left, 0))] : num;

    /// <summary>Writes a number with exactly so many decimals, a half rounded away from zero; but zero is "0".</summary>
    public static string DotLeft(this double text, int leftDot) =>
        text == 0 ? "0" : text.ToString("0." + new string('0', Math.Max(leftDot, 0)), CultureInfo.InvariantCulture);

    /// <summary>Puts commas between groups of three digits.</summary>
    public static string NumSplit(this long num) => num == 0 ? "0" : num.ToString(GroupedDigits, CultureInfo.InvariantCulture);

    /// <inheritdoc cref="NumSplit(long)"/>
    public static string NumSplit(this int num) => NumSplit((long)num);

    /// <summary>Puts commas between groups of three digits. An empty text and "0" both give an empty text.</summary>
    public static string NumSplit(this string num) =>
        num == "" ? "" : int.Parse(num, CultureInfo.InvariantCulture).ToString(GroupedDigits, CultureInfo.InvariantCulture);

    /// <summary>Puts one of two prefixes before a number, which keeps its own sign.</summary>
    public static string NumNagtive(this long num, string plus, string nagtive) => $"{(num < 0 ? nagtive : plus)}{num}";

    /// <inheritdoc cref="NumNagtive(long, string, string)"/>
    public static string NumNagtive(this int num, string plus, string nagtive) => NumNagtive((long)num, plus, nagtive);

    /// <summary>Counts a label from the number that it shows, or else from 0, to a new one, with commas.</summary>
    public static Tween NumTo(this Label label, long end, float duration)
    {
        var start = long.TryParse(label.Text.Replace(",", ""), CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        return CountUp(label, duration, progress => NumSplit(end - (long)((end - start) * (1.0 - progress))));
    }

    /// <summary>Counts a label from the number that it shows to a new one.</summary>
    /// <exception cref="FormatException">The label shows no number.</exception>
    public static void NumTo(this Label label, float end, float duration) => CountFraction(label, end, duration);

    /// <inheritdoc cref="NumTo(Label, float, float)"/>
    public static void NumTo(this Label label, double end, float duration) => CountFraction(label, end, duration);

    /// <summary>Reads all the digits of a text as one number, or 0 when it has none.</summary>
    public static int FindDigit(this string name) =>
        int.Parse(['0', .. name.Where(char.IsAsciiDigit)], CultureInfo.InvariantCulture);

    private static string Shorten(long num, double divisor, string unit) =>
        (num / divisor).ToString("G15", CultureInfo.InvariantCulture).NumStringDotLeft(1) + unit;

    private static void CountFraction<T>(Label label, T end, float duration) where T : System.Numerics.IFloatingPointIeee754<T>
    {
        var start = T.Parse(label.Text.Replace(",", ""), CultureInfo.InvariantCulture);
        if (start != end)
            CountUp(label, duration, progress => $"{T.Lerp(start, end, T.CreateChecked(progress))}");
    }

    private static Tween CountUp(Label label, float duration, Func<float, string> textAt) =>
        new(label, duration, () => progress => label.Text = textAt(progress));
}

using System.Globalization;

namespace Kestmoor.Engine;

/// <summary>Reads the values of templates and recipes. A text that is no such value is a <see cref="FormatException"/>.</summary>
public static class Values
{
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Unfit(text, "a number");

    public static int Integer(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Unfit(text, "a whole number");

    public static bool Flag(string text) => bool.TryParse(text, out var value) ? value : throw Unfit(text, "true or false");

    public static Color Color(string text) => Engine.Color.TryParse(text, out var color) ? color : throw Unfit(text, "a colour");

    /// <summary>Reads x and y, or one number for both.</summary>
    public static Vector2 Vector(string text) => Words(text) switch
    {
        [var both] => new Vector2(Number(both)),
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw Unfit(text, "one or two numbers"),
    };

    /// <summary>Reads left, top, right and bottom; or the sides and then top and bottom; or one number for all.</summary>
    public static Insets Insets(string text) => Array.ConvertAll(Words(text), Number) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var x, var y] => new Insets(x, y, x, y),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw Unfit(text, "one, two or four numbers"),
    };

    /// <summary>Reads a member of an enumeration: "top-left" is <c>TopLeft</c>.</summary>
    public static object Choice(string text, Type type) =>
        text is [>= 'A', ..] && Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out var value)
            ? value
            : throw Unfit(text, "one of " + string.Join(", ", Enum.GetNames(type)));

    /// <summary>Splits a list at blanks and commas.</summary>
    public static string[] Words(string text) => text.Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static FormatException Unfit(string text, string expected) => new($"\"{text}\" is not {expected}");
}

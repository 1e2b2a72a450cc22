using System.Globalization;

namespace PlanTable;

/// <summary>Writes the tables' compact cells: decimal fields joined by "#", such as "1#5000" for 5000 gold.</summary>
internal static class Compact
{
    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long first, long second) => Of(first) + "#" + Of(second);

    public static string Of(long first, long second, long third) => Of(first, second) + "#" + Of(third);

    public static string Of(long first, long second, long third, long fourth) => Of(first, second, third) + "#" + Of(fourth);

    /// <summary>Returns a new list of the space-separated entries, so that a row can write "1#5000 2#10".</summary>
    public static List<string> List(string entries) => [.. entries.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Returns a new list with one entry for every two numbers: (1, 5000, 2, 10) gives "1#5000" and "2#10".</summary>
    public static List<string> Pairs(params int[] idsAndValues)
    {
        var entries = new List<string>(idsAndValues.Length / 2);
        for (var i = 0; i < idsAndValues.Length; i += 2)
            entries.Add(Of(idsAndValues[i], idsAndValues[i + 1]));
        return entries;
    }

    /// <summary>Like <see cref="Pairs"/>, with each value multiplied by the factor and rounded down.</summary>
    public static List<string> Scaled(int[] idsAndValues, decimal factor)
    {
        var entries = new List<string>(idsAndValues.Length / 2);
        for (var i = 0; i < idsAndValues.Length; i += 2)
            entries.Add(Of(idsAndValues[i], (long)(idsAndValues[i + 1] * factor)));
        return entries;
    }
}

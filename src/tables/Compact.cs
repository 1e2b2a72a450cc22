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
}

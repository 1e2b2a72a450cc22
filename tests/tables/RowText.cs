using System.Collections;
using System.Globalization;
using PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>Writes a row as one line, so that a test can state a whole row as one case.</summary>
internal static class RowText
{
    /// <summary>The row's fields in declared order, joined by " | ", without its id and the fields named.</summary>
    public static string Of(string table, int id, params string[] leaveOut)
    {
        var row = Rows.Table(table)[id];
        var fields = row.GetType().GetFields().Where(field => field.Name != nameof(row.Id) && !leaveOut.Contains(field.Name));
        return string.Join(" | ", fields.Select(field => Cell(field.GetValue(row))));
    }

    /// <summary>Only the fields that the space-separated list names, in its order.</summary>
    public static string Only(ConfigBase row, string fields) =>
        string.Join(" | ", fields.Split(' ').Select(field => Cell(row.GetType().GetField(field)!.GetValue(row))));

    private static string Cell(object? value) => value switch
    {
        IList list => string.Join(' ', list.Cast<object>().Select(Cell)),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}

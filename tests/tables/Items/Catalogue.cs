using PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>Shorthands for stating what the item tables hold.</summary>
internal static class Catalogue
{
    public static List<Item> All => ConfigManager.GetConfigList<Item>();

    public static Item Item(int id) => extendOfConfig.GetConfigById<Item>(id) ?? throw new KeyNotFoundException($"item {id}");

    /// <summary>Expands runs such as "-1 3..5" into the ids -1, 3, 4, 5.</summary>
    public static int[] Ids(string runs) =>
    [
        .. from run in runs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           let ends = Array.ConvertAll(run.Split(".."), int.Parse)
           from id in Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)
           select id,
    ];

    /// <summary>Writes the named fields of a row on one line, a list's entries joined by commas.</summary>
    public static string Cells(ConfigBase row, string fields) =>
        string.Join(' ', fields.Split(' ').Select(field => Text(row.GetType().GetField(field)!.GetValue(row))));

    private static string Text(object? cell) => cell switch
    {
        List<string> entries => string.Join(',', entries),
        List<int> numbers => string.Join(',', numbers),
        _ => FormattableString.Invariant($"{cell}"),
    };
}

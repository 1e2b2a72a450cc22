using System.Globalization;
using PlanTable;

namespace Kestmoor.Tables.Tests;

/// <summary>Reads the tables in forms that are short to compare.</summary>
internal static class Rows
{
    public static List<T> All<T>() where T : ConfigBase => ConfigManager.GetConfigList<T>()!;

    public static T Row<T>(int id) where T : ConfigBase =>
        extendOfConfig.GetConfigById<T>(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} {id}");

    public static Dictionary<int, ConfigBase> Table(string name) => ConfigData.classDataMap[name];

    /// <summary>Returns the first number of a compact cell, which is an id in most of them.</summary>
    public static int IdIn(string cell) => Number(cell.Split('#')[0]);

    /// <summary>Expands "1..3 7" to 1, 2, 3, 7.</summary>
    public static IEnumerable<int> Ids(string runs) =>
        from run in runs.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let ends = run.Split("..").Select(Number).ToArray()
        from id in Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)
        select id;

    public static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

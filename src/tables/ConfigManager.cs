namespace PlanTable;

/// <summary>Answers the lookups of whole tables, and holds the indexes derived from them.</summary>
public sealed class ConfigManager
{
    /// <summary>Every table by the simple name of its record class. Empty until <see cref="ConfigData"/> is first used.</summary>
    public static readonly Dictionary<string, Dictionary<int, ConfigBase>> classDataMap = new(30);

    /// <summary>Returns a new list of the table's rows in build order.</summary>
    public static List<T> GetConfigList<T>() where T : ConfigBase => [.. ConfigData.Table<T>()!.Values.Cast<T>()];
}

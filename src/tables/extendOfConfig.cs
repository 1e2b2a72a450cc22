using PlanTable;

/// <summary>Operations on single rows of the design tables.</summary>
public static class extendOfConfig
{
    /// <summary>Returns the stored row with this id, or null when the table has none.</summary>
    public static T? GetConfigById<T>(int id) where T : ConfigBase =>
        ConfigData.Table<T>()?.GetValueOrDefault(id) as T;

    /// <summary>Returns a copy of the row that shares its lists with the original.</summary>
    public static T Clone<T>(this T row) where T : ConfigBase => (T)row.ShallowCopy();
}

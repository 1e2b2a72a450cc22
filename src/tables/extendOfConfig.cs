using PlanTable;

/// <summary>Operations on single rows of the design tables.</summary>
public static class extendOfConfig
{
    private static volatile bool init;

    /// <summary>Returns the stored row with this id, or null when there is none. The first call starts the manager.</summary>
    public static T? GetConfigById<T>(int id) where T : ConfigBase
    {
        if (!init)
        {
            ConfigManager.GetInstance();
            init = true;
        }

        return ConfigData.Table<T>()?.GetValueOrDefault(id) as T;
    }

    /// <summary>Returns a copy of the row that shares its lists with the original.</summary>
    public static T Clone<T>(this T row) where T : ConfigBase => (T)row.ShallowCopy();
}

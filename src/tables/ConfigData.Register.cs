namespace PlanTable;

// How the rules file the rows that they make. The assembly that ships holds the rows themselves instead.
public sealed partial class ConfigData
{
    private static void Register<T>(List<T> rows) where T : ConfigBase => Register(rows.ToArray());

    /// <summary>Files the rows under their ids, in order. A repeated id or table is refused.</summary>
    private static void Register(ConfigBase[] rows)
    {
        var table = new Dictionary<int, ConfigBase>(rows.Length);
        foreach (var row in rows)
            table.Add(row.Id, row);
        classDataMap.Add(rows[0].GetType().Name, table);
    }
}

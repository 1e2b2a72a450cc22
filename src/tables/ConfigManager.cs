using System.Diagnostics;
using System.Globalization;

namespace PlanTable;

/// <summary>
/// Answers the lookups of whole tables, and holds the indexes derived from them. Any thread may make the first lookup or start
/// the manager; nothing is written afterwards, so readers need no lock.
/// </summary>
public sealed partial class ConfigManager
{
    private static readonly Lock startLock = new();
    private static volatile ConfigManager? instance;

    /// <summary>Every table by the simple name of its record class. Complete once any lookup has returned.</summary>
    public static readonly Dictionary<string, Dictionary<int, ConfigBase>> classDataMap = new(30);

    /// <summary>The job steps by job, then by step. Empty until <see cref="GetInstance"/> or a lookup by id has run.</summary>
    public static readonly Dictionary<int, Dictionary<int, Reincarnation>> jobGroupMap = [];

    /// <summary>The buffs by group, in table order. Filled together with <see cref="jobGroupMap"/>.</summary>
    public static readonly Dictionary<int, List<Buff>> buffGroupDic = [];

    /// <summary>Skills by group. No table fills it.</summary>
    public static readonly Dictionary<int, List<Magic>> skillGroupDic = [];

    /// <summary>Recipes by piece of equipment. No table fills it.</summary>
    public static readonly Dictionary<int, Synthesis> combineMap = [];

    /// <summary>A flag for each map cell. No table fills it.</summary>
    public readonly Dictionary<(int X, int Y), bool> mapData = [];

    private ConfigManager()
    {
    }

    /// <summary>The error log that the game can switch off. Set it before the first lookup.</summary>
    public static Action<string>? GameLog { get; set; }

    /// <summary>The engine's error log, which is always on. Set it before the first lookup.</summary>
    public static Action<string>? EngineLog { get; set; }

    /// <summary>Returns once the tables and the indexes are built. The first call logs how many milliseconds that took.</summary>
    public static ConfigManager GetInstance()
    {
        lock (startLock)
        {
            if (instance is not null)
                return instance;

            // Timed with the runtime's clock: the game's own clock lies in an assembly that this one does not reference.
            var start = Stopwatch.GetTimestamp();
            instance = new ConfigManager();
            Init();
            GameLog?.Invoke("load config");
            EngineLog?.Invoke(((long)Stopwatch.GetElapsedTime(start).TotalMilliseconds).ToString(CultureInfo.InvariantCulture));
            return instance;
        }
    }

    /// <summary>Returns a new list of the table's rows in build order, or null for a class without a table.</summary>
    /// <remarks>
    /// A dictionary that is only ever added to gives its entries in the order in which they were added, and a table is never
    /// changed after its builder has filled it, so its values stand in build order. The tables' tests hold every table to its
    /// build order, and so would catch a runtime that kept another.
    /// </remarks>
    public static List<T>? GetConfigList<T>() where T : ConfigBase
    {
        if (ConfigData.Table<T>() is not { } table)
            return null;
        var rows = new List<T>(table.Count);
        foreach (var row in table.Values)
            rows.Add((T)row);
        return rows;
    }

    /// <summary>
    /// Returns the table's first row in build order (see <see cref="GetConfigList{T}"/>), or null for a class without a table.
    /// No table is empty.
    /// </summary>
    public static T? GetFirstConfig<T>() where T : ConfigBase => ConfigData.Table<T>()?.Values.First() as T;

    /// <summary>Returns the one row of game-wide constants.</summary>
    public static Global GetGlobalData() => GetFirstConfig<Global>()!;

    /// <summary>Returns the recipe that <see cref="combineMap"/> holds for a piece of equipment, or null.</summary>
    public static Synthesis? GetCombineCnf(int equipId) => combineMap.GetValueOrDefault(equipId);

    private static void Init()
    {
        ConfigData.GetInstance();

        foreach (var step in GetConfigList<Reincarnation>()!)
        {
            if (!jobGroupMap.TryGetValue(step.Group, out var steps))
                jobGroupMap[step.Group] = steps = [];
            steps[step.Number] = step;
        }

        foreach (var buff in GetConfigList<Buff>()!)
        {
            if (!buffGroupDic.TryGetValue(buff.Group, out var buffs))
                buffGroupDic[buff.Group] = buffs = [];
            buffs.Add(buff);
        }
    }
}

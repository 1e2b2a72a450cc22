using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>Reads the design tables.</summary>
public static class Rows
{
    public static Global Constants => ConfigManager.GetGlobalData();

    /// <summary>Returns the row, and refuses the request if there is none.</summary>
    public static T Get<T>(int id) where T : ConfigBase => Find<T>(id) ?? throw new Refusal("没有这项内容");

    public static T? Find<T>(int id) where T : ConfigBase => extendOfConfig.GetConfigById<T>(id);

    public static List<T> All<T>() where T : ConfigBase => ConfigManager.GetConfigList<T>()!;

    /// <summary>Returns the row of a job after so many rebirths, or after so many job transfers.</summary>
    public static Reincarnation JobStep(int job, int step) =>
        RebirthSteps.Step(job, step) ?? throw new KeyNotFoundException($"No step {step} of job {job}");

    /// <summary>Splits a cell such as "2#5#0#10". An empty one has no numbers.</summary>
    public static int[] Numbers(string cell) => Array.ConvertAll(
        cell.Split('#', StringSplitOptions.RemoveEmptyEntries), number => int.Parse(number, CultureInfo.InvariantCulture));
}

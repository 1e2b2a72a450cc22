namespace PlanTable;

/// <summary>
/// The rows of a job's steps, which rebirths and job transfers both count, and the rebirth step that a role stands on, by which
/// the client and the servers both cap its level.
/// </summary>
public static class RebirthSteps
{
    /// <summary>Returns the row of a job's step, or null for a job or a step that the table has no row for.</summary>
    public static Reincarnation? Step(int job, int step)
    {
        ConfigManager.GetInstance();
        return ConfigManager.jobGroupMap.GetValueOrDefault(job)?.GetValueOrDefault(step);
    }

    /// <summary>
    /// Returns the row of the step that a role of this job stands on after so many rebirths. The last rebirth takes a role past
    /// the last row, and it then stays on that row: its level cap and its experience rate are the last step's. Null for a job
    /// without steps.
    /// </summary>
    public static Reincarnation? Standing(int job, int rebornLevel)
    {
        ConfigManager.GetInstance();
        if (ConfigManager.jobGroupMap.GetValueOrDefault(job) is not { Count: > 0 } steps)
            return null;
        if (steps.TryGetValue(rebornLevel, out var step))
            return step;
        var last = steps.Keys.Max();
        return rebornLevel > last ? steps[last] : null;
    }

    /// <summary>The highest level that a role may reach; 0, so that it gains none, where the table has no step for it.</summary>
    public static int LevelCap(int job, int rebornLevel) => Standing(job, rebornLevel)?.LevelMax ?? 0;
}

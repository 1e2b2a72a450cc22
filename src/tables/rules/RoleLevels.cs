using LogicSer;

namespace PlanTable;

/// <summary>How experience raises a role's level, and activity points its activity level.</summary>
public static class RoleLevels
{
    /// <summary>The attribute points that each new level gives.</summary>
    public const int PointsPerLevel = 5;

    /// <summary>
    /// Adds experience and raises the level while it covers the level's need, up to the cap of the role's rebirth step. Each
    /// new level takes its need from the experience, gives a gift point the first time it is reached and then
    /// <see cref="PointsPerLevel"/> attribute points; <paramref name="reached"/> hears of it. A level without a row stops the rise.
    /// </summary>
    /// <returns>The levels gained.</returns>
    public static int AddExperience(AccountInfo role, long experience, Action<int>? reached = null)
    {
        var before = role.Level;
        var cap = RebirthSteps.LevelCap(role.Job, role.RebornLevel);
        role.CurExp += experience;
        while (role.Level < cap && extendOfConfig.GetConfigById<LvCnf>(role.Level) is { } row && role.CurExp >= row.upNeed)
        {
            role.CurExp -= row.upNeed;
            role.Level++;
            if (role.CommonData.LevelGainMap.TryAdd(role.Level, true))
                role.TotalGiftPoint++;
            role.CommonData.AttributePoint += PointsPerLevel;
            reached?.Invoke(role.Level);
        }

        return role.Level - before;
    }

    /// <summary>Adds activity points, and raises the activity level while they cover the next level's need.</summary>
    public static void AddActivity(AccountInfo role, int points)
    {
        role.VipExp += points;
        while (extendOfConfig.GetConfigById<VipLv>(role.VipLevel + 1) is { } next && role.VipExp >= next.upNeed)
        {
            role.VipExp -= next.upNeed;
            role.VipLevel++;
        }
    }
}

namespace Kestmoor.Game;

// Experience, levels and the power attributes.
public static partial class ServerData
{
    private const int PointsPerLevel = 5;
    private const int MinMeasuredSeconds = 60;

    /// <summary>The device's Unix time of the first gain that is being measured, or 0 to measure anew.</summary>
    public static long secPass;

    /// <summary>The experience gained since <see cref="secPass"/>.</summary>
    public static long expPlus;

    /// <summary>The experience a second; 0 until more than a minute has been measured.</summary>
    public static long perExp;

    /// <summary>Adds experience and levels the role up as the server does, as far as its rebirth allows.</summary>
    public static void AddExp(long exp)
    {
        var cap = LevelCap();
        roleInfo.CurExp += exp;
        MeasureExp(exp);

        var before = roleInfo.Level;
        while (roleInfo.Level < cap && LevelRow() is { } row && roleInfo.CurExp >= row.upNeed)
        {
            roleInfo.CurExp -= row.upNeed;
            roleInfo.Level++;
            if (roleInfo.CommonData.LevelGainMap.TryAdd(roleInfo.Level, true))
                roleInfo.TotalGiftPoint++;
            roleInfo.CommonData.AttributePoint += PointsPerLevel;
        }

        var levelUp = roleInfo.Level > before;
        if (levelUp)
        {
            PlaySound("levelUp");
            EventManager.Invoke(EventManager.EType.LevelUp);
        }

        TopUI.instance?.FlashExp(levelUp);
    }

    /// <summary>Returns the powers that the role's level and job give.</summary>
    public static RolePowerAttribute GetLevelAttribute()
    {
        var powers = LevelRow() is { } row
            ? new RolePowerAttribute { Strength = row.Strength, Agile = row.Agile, Health = row.Power, Knowledge = row.Knowledge }
            : new RolePowerAttribute();
        var global = ConfigManager.GetGlobalData();
        powers.Add(Job() switch { 1 => global.Warrior, 2 => global.Master, 3 => global.Archer, _ => [] }, roleInfo.Level);
        return powers;
    }

    /// <summary>Returns the powers from the level, spent points, achievements and body refining together.</summary>
    public static RolePowerAttribute GetTotalPowerAttribute()
    {
        var powers = GetLevelAttribute();
        powers.Add(roleInfo.CommonData.ExtraAttribute, roleInfo.CommonData.AchievementAttribute);

        // Body refining raises the powers only by its rates: its stat lists are of the stat block, and the server sums those.
        var (brain, heart, legs) = (RefinedPoints(line: 0), RefinedPoints(line: 1), RefinedPoints(line: 2));
        powers.Knowledge += powers.Knowledge * brain.Sum(row => row.NaoliXingji) / 100;
        powers.Strength += powers.Strength * heart.Sum(row => row.TiliXingji) / 100;
        powers.Agile += powers.Agile * legs.Sum(row => row.MinjieXingji) / 100;
        return powers;
    }

    private static void MeasureExp(long exp)
    {
        expPlus += exp;
        var now = DeviceSeconds;
        if (secPass == 0)
            secPass = now;
        else if (now - secPass > MinMeasuredSeconds)
            perExp = expPlus / (now - secPass);
    }

    private static int LevelCap() => RebirthSteps.LevelCap(Job(), RebornLevel());

    private static LvCnf? LevelRow() => extendOfConfig.GetConfigById<LvCnf>(roleInfo.Level);

    private static List<Liantibiao> RefinedPoints(int line) =>
        roleInfo.CommonData.LianTiLevelMap.GetValueOrDefault(line) is { } points
            ? [.. points.IndexLevelMap.Values.Select(extendOfConfig.GetConfigById<Liantibiao>).OfType<Liantibiao>()]
            : [];

    private static void PlaySound(string name) => UIManager.PlaySound(ResourcesLoader.GetSound("etc/" + name));
}

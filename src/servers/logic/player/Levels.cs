namespace Kestmoor.Servers;

/// <summary>Levels and activity levels. No message carries them: the client works them out too, by these very rules.</summary>
public static class Levels
{
    private const int PointsPerLevel = 5;

    public static int LevelCap(this Player player) => RebirthSteps.LevelCap(player.Info.Job, player.Info.RebornLevel);

    /// <summary>Returns the experience that takes the role to a level, provided that its cap allows.</summary>
    public static Goods ExperienceTo(this Player player, int level)
    {
        var needed = Enumerable.Range(player.Level, Math.Max(0, level - player.Level)).Sum(at => Rows.Get<LvCnf>(at).upNeed);
        return Goods.Experience(Math.Max(0, needed - player.Info.CurExp));
    }

    internal static void AddExperience(Player player, long experience)
    {
        var info = player.Info;
        var cap = player.LevelCap();
        info.CurExp += experience;
        while (info.Level < cap && Rows.Find<LvCnf>(info.Level) is { } row && info.CurExp >= row.upNeed)
        {
            info.CurExp -= row.upNeed;
            info.Level++;
            if (info.CommonData.LevelGainMap.TryAdd(info.Level, true))
                info.TotalGiftPoint++;
            info.CommonData.AttributePoint += PointsPerLevel;
            player.Raise(new LevelReached(info.Level));
            player.World.Involve(player);
        }
    }

    internal static void AddActivity(Player player, int points)
    {
        var info = player.Info;
        info.VipExp += points;
        while (Rows.Find<VipLv>(info.VipLevel + 1) is { } next && info.VipExp >= next.upNeed)
        {
            info.VipExp -= next.upNeed;
            info.VipLevel++;
        }
    }
}

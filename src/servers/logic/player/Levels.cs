namespace Kestmoor.Servers;

/// <summary>Levels and activity levels. No message carries them: the client works them out too, by the same rule.</summary>
public static class Levels
{
    /// <summary>Returns the experience that takes the role to a level, provided that its cap allows.</summary>
    public static Goods ExperienceTo(this Player player, int level)
    {
        var needed = Enumerable.Range(player.Level, Math.Max(0, level - player.Level)).Sum(at => Rows.Get<LvCnf>(at).upNeed);
        return Goods.Experience(Math.Max(0, needed - player.Info.CurExp));
    }

    internal static void AddExperience(Player player, long experience) =>
        RoleLevels.AddExperience(player.Info, experience, level =>
        {
            player.Raise(new LevelReached(level));
            player.World.Involve(player);
        });

    internal static void AddActivity(Player player, int points) => RoleLevels.AddActivity(player.Info, points);
}

namespace Kestmoor.Servers;

/// <summary>
/// A role's achievements. A group counts one thing; each row whose target the count reaches is completed at once, pays its
/// reward and experience, and is pushed. Achievement levels bring points that the role spends on its four powers.
/// </summary>
public sealed class Achievements : Feature,
    IListener<RoleCreated>, IListener<LoggingIn>, IListener<LevelReached>, IListener<MonsterKilled>, IListener<TaskDone>
{
    public const int LevelGroup = 1, GemGroup = 2, SetGroup = 3, TaskGroup = 4, WingGroup = 5, PetGroup = 6, RankGroup = 7,
        RebirthGroup = 8, KillGroup = 9;

    /// <summary>What each achievement level adds to the points to spend.</summary>
    public const int PointsPerLevel = 5;

    public void On(Player player, RoleCreated happening) => player.State<ResAchievementData>().Data = new();

    /// <summary>The client has the counts from its login on, and hears of what they gain only with a completion.</summary>
    public void On(Player player, LoggingIn happening)
    {
        var told = player.State<CountsTold>().Counts;
        told.Clear();
        foreach (var counter in player.State<ResAchievementData>().Data?.List ?? [])
            told[counter.Type] = counter.Count;
    }

    public void On(Player player, LevelReached happening) => Reach(player, LevelGroup, happening.Level);

    public void On(Player player, MonsterKilled happening) => Count(player, KillGroup, 1);

    public void On(Player player, TaskDone happening) => Count(player, TaskGroup, 1);

    [Handler]
    public ResAchievementData List(Player player, ReqAchievementData request) => player.State<ResAchievementData>();

    /// <summary>Spends achievement points on one of the four powers, and returns that power's achievement points.</summary>
    public static int Spend(Player player, int power, int points)
    {
        Refusal.Unless(points > 0, "数量无效");
        var data = player.State<ResAchievementData>();
        Refusal.Unless(data.AchievementLeftPoint >= points, "属性点不足");
        data.AchievementLeftPoint -= points;
        ref var spent = ref (player.Common.AchievementAttribute ??= new()).Of(power);
        spent += points;
        return spent;
    }

    /// <summary>Adds to a group's count, and completes the rows that it now reaches.</summary>
    public static void Count(Player player, int group, long count)
    {
        if (count <= 0)
            return;
        var data = player.State<ResAchievementData>();
        var progress = data.Data ??= new();
        var counter = progress.List.Find(entry => entry.Type == group);
        if (counter is null)
            progress.List.Add(counter = new AchievementVal { Type = group });
        counter.Count += count;

        // The client adds each push's count to its own, so a push carries all that it has not been told.
        var told = player.State<CountsTold>().Counts;
        foreach (var row in Rows.All<Achieve>().Where(row => row.BigType == group && row.Count <= counter.Count))
        {
            if (progress.TakedList.Contains(row.Id))
                continue;
            progress.TakedList.Add(row.Id);
            GainExperience(data, row.RewardExp);
            var rewards = row.RewardItem is { Length: > 0 } cell ? player.ShownAsGained(player.Bag.Add(Goods.Parse(cell))) : [];
            player.Push(new AchievementChangeNotify
            {
                CurExp = data.CurExp,
                AchievementLv = data.AchievementLevel,
                AchievementLeftPoint = data.AchievementLeftPoint,
                AchievementTotalPoint = data.AchievementTotalPoint,
                CnfId = row.Id,
                Type = group,
                Count = counter.Count - told.GetValueOrDefault(group),
                Rewards = rewards,
            });
            told[group] = counter.Count;
        }
    }

    /// <summary>Raises a group that counts a standing, such as a level, to that standing; a fall keeps the count.</summary>
    public static void Reach(Player player, int group, long standing) => Count(player, group, standing - CountOf(player, group));

    private static long CountOf(Player player, int group) =>
        player.State<ResAchievementData>().Data?.List.Find(entry => entry.Type == group)?.Count ?? 0;

    private static void GainExperience(ResAchievementData data, int experience)
    {
        data.CurExp += experience;
        while (Rows.Find<AchievementLevel>(data.AchievementLevel + 1) is { } next && data.CurExp >= next.EXPNeed)
        {
            data.CurExp -= next.EXPNeed;
            data.AchievementLevel++;
            data.AchievementLeftPoint += PointsPerLevel;
            data.AchievementTotalPoint += PointsPerLevel;
        }
    }

    private sealed class CountsTold
    {
        public Dictionary<int, long> Counts = [];
    }
}

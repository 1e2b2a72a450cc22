using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>
/// The daily and weekly tasks. The tasks of a chain share one counter, which the day or the week starts again. Each is kept by
/// what the chain counts: "1" monsters near the role's level, "2#id" uses of an item ("2#2" the diamonds spent), "3#id" an item
/// gained, "4" seconds online.
/// </summary>
public sealed class Tasks : Feature,
    IListener<NewDay>, IListener<MonsterKilled>, IListener<ItemSpent>, IListener<ItemUsed>, IListener<ItemGained>,
    IListener<TimePassed>
{
    public const int Daily = 1, Weekly = 2;

    /// <summary>A monster counts for "1" when it is at most so many levels below the role.</summary>
    private const int LevelsBelow = 10;

    public void On(Player player, NewDay happening)
    {
        var progress = player.State<TaskProgress>();
        progress.Daily.Clear();
        if (happening.IsNewWeek)
            progress.Weekly.Clear();
    }

    // Judged by the level at the kill: one that levels the role up still counts.
    public void On(Player player, MonsterKilled happening)
    {
        if (happening.Monster.level >= happening.RoleLevel - LevelsBelow)
            Count(player, "1", 1);
    }

    // Diamonds count as spent, by the diamond; every other item counts by its uses.
    public void On(Player player, ItemSpent happening)
    {
        if (happening.ItemId == Goods.DiamondsId)
            Count(player, "2#" + Id(happening.ItemId), happening.Count);
    }

    public void On(Player player, ItemUsed happening)
    {
        if (happening.ItemId != Goods.DiamondsId)
            Count(player, "2#" + Id(happening.ItemId), 1);
    }

    public void On(Player player, ItemGained happening) => Count(player, "3#" + Id(happening.ItemId), happening.Count);

    public void On(Player player, TimePassed happening) => Count(player, "4", happening.Seconds);

    [Handler]
    public ResDailyTaskList List(Player player, ReqDailyTaskList request)
    {
        var progress = player.State<TaskProgress>();
        return new()
        {
            DailyTasks = Of(progress.Daily, Daily),
            WeeklyTasks = Of(progress.Weekly, Weekly),
            WeekLeft = (int)(WeekEnd() - World.Options.Clock.GetLocalNow()).TotalSeconds,
        };

        List<DailyTaskData> Of(Chains chains, int type) => [.. Rows.All<PlanTable.Task>()
            .Where(row => row.TaskType == type)
            .Select(row => new DailyTaskData { CnfId = row.Id, Cnt = Shown(chains, row), Take = chains.Taken.Contains(row.Id) })];

        // A chain keeps one count for all its steps, so a step's row stops at its own target: 100 gems gained read 1/1, not 100/1.
        static int Shown(Chains chains, PlanTable.Task row) => Math.Min(chains.CountOf(row), row.RequireCount);
    }

    [Handler]
    public ResTakeDailyTaskReward Take(Player player, ReqTakeDailyTaskReward request)
    {
        var row = Rows.Get<PlanTable.Task>(request.CnfId);
        var chains = ChainsOf(player, row.TaskType);
        Refusal.Unless(!chains.Taken.Contains(row.Id), "奖励已领取");
        Refusal.Unless(chains.CountOf(row) >= row.RequireCount, "任务未完成");
        chains.Taken.Add(row.Id);
        player.Reward([.. Goods.Parse(row.RewardItem), Goods.Activity(row.Point)]);
        player.Raise(new TaskDone());
        return new();
    }

    private static string Id(int itemId) => itemId.ToString(CultureInfo.InvariantCulture);

    private static Chains ChainsOf(Player player, int type)
    {
        var progress = player.State<TaskProgress>();
        return type == Weekly ? progress.Weekly : progress.Daily;
    }

    /// <summary>Adds to the chains that count so, as play does.</summary>
    public static void Count(Player player, string counted, long count)
    {
        if (!Rows.All<PlanTable.Task>().Exists(row => row.TaskRequire == counted))
            return;
        var progress = player.State<TaskProgress>();
        progress.Daily.Add(counted, count);
        progress.Weekly.Add(counted, count);
    }

    /// <summary>The coming Monday's midnight, where the servers stand.</summary>
    private DateTimeOffset WeekEnd()
    {
        var now = World.Options.Clock.GetLocalNow();
        var daysLeft = 7 - ((int)now.DayOfWeek + 6) % 7;
        return new DateTimeOffset(now.Date.AddDays(daysLeft), now.Offset);
    }

    public sealed class Chains
    {
        public Dictionary<string, long> Counts = [];
        public List<int> Taken = [];

        public int CountOf(PlanTable.Task row) => (int)Math.Min(int.MaxValue, Counts.GetValueOrDefault(row.TaskRequire));

        public void Clear()
        {
            Counts.Clear();
            Taken.Clear();
        }

        public void Add(string counted, long count) => Counts[counted] = Counts.GetValueOrDefault(counted) + count;
    }

    private sealed class TaskProgress
    {
        public Chains Daily = new(), Weekly = new();
    }
}

/// <summary>The role has taken the reward of a daily or weekly task.</summary>
public sealed record TaskDone;

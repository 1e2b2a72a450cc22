/*
 * Builds the chains of daily and weekly tasks, five steps to a chain. Build calls AddChain once
 * per chain, and AddChain appends to the shared list. Ids and chain numbers come from the list's
 * length at that moment, so the order of the calls decides them. A chain put in anywhere but at
 * the end renumbers those after it.
 */
namespace PlanTable;

internal static class TaskRows
{
    private const int Daily = 1, Weekly = 2;
    /// <summary>
    /// AddChain reads this many targets and rewards, so a shorter array throws and the surplus of a
    /// longer one is ignored.
    /// </summary>
    private const int Steps = 5;

    public static List<Task> Build()
    {
        // Nine chains are added below; the product only sets the initial capacity, and the list
        // would grow past it.
        var rows = new List<Task>(9 * Steps);
#pragma warning disable format
        AddChain(rows, Daily, "清除邪恶", counted: "1", firstPoints: 1,
            goal: "今日击败不低于自身等级10级的怪物数量", unit: "只",
            targets: [    100,     500,    1000,    5000,  10_000],
            rewards: ["430#1", "430#1", "430#2", "430#2", "430#3"]);

        AddChain(rows, Daily, "强化之心", counted: "2#428", firstPoints: 1,
            goal: $"今日使用{MaterialNames.TemperStone}强化装备", unit: "次",
            targets: [      1,       5,      10,      15,      20],
            rewards: ["429#1", "429#1", "429#2", "429#2", "429#3"]);

        AddChain(rows, Daily, "欧皇眷顾", counted: "3#427", firstPoints: 1,
            goal: $"今日通过任意途径获得{MaterialNames.FusionStone}", unit: "个",
            targets: [            1,             2,             4,             6,            10],
            rewards: ["402#1 413#1", "403#1 413#1", "404#1 413#1", "405#1 413#1", "415#1 413#1"]);

        AddChain(rows, Daily, "副本之王", counted: "2#435", firstPoints: 1,
            goal: $"今日使用{MaterialNames.FirstEventTicket}进入副本地图", unit: "次",
            targets: [      1,       3,       5,       8,      10],
            rewards: ["416#1", "417#1", "418#1", "419#1", "420#1"]);

        // Targets remain in seconds because that is what "4" counts. The unit size alters only the
        // text: 86,400 / 3600 reads as 24 hours.
        AddChain(rows, Weekly, "不眠肝帝", counted: "4", firstPoints: 3,
            goal: "本周在线总时长累计达到", unit: "小时", unitSize: 3600,
            targets: [ 86_400, 172_800, 259_200, 345_600,  432_000],
            rewards: ["714#2", "714#4", "714#6", "714#8", "714#10"]);

        AddChain(rows, Weekly, "搬砖之王", counted: "3#427", firstPoints: 3,
            goal: $"本周通过任意途径获得{MaterialNames.FusionStone}", unit: "个",
            targets: [            5,            10,            15,            20,            30],
            rewards: ["402#5 413#3", "403#5 413#3", "404#5 413#3", "405#5 413#3", "415#5 413#3"]);

        AddChain(rows, Weekly, "消费主张", counted: "2#2", firstPoints: 5,
            goal: "本周累计花费钻石本周达到", unit: "个",
            targets: [    100,     500,    1000,    2000,     5000],
            rewards: ["428#2", "428#3", "428#4", "428#6", "428#10"]);

        AddChain(rows, Weekly, "强化之王", counted: "2#428", firstPoints: 5,
            goal: $"本周使用{MaterialNames.TemperStone}强化装备", unit: "次",
            targets: [     20,       40,       60,       80,      100],
            rewards: ["712#5", "712#10", "712#15", "712#20", "712#25"]);

        // Although daily, this chain comes last and so gets group 9 and ids 41 to 45. Its first
        // target, 3600 seconds, reads as 60 minutes.
        AddChain(rows, Daily, "掏空身体", counted: "4", firstPoints: 1,
            goal: "当日在线总时长累计达到", unit: "分钟", unitSize: 60,
            targets: [   3600,    7200,  10_800,  21_600,  32_400],
            rewards: ["539#2", "519#2", "529#2", "559#2", "509#2"]);
#pragma warning restore format
        return rows;
    }

    /// <summary>Adds the next chain. A description is the goal, the target in units of the given size, and the unit.</summary>
    private static void AddChain(
        List<Task> rows, int type, string title, string counted, int firstPoints, string goal, string unit,
        int[] targets, string[] rewards, int unitSize = 1)
    {
        // Taken before the loop adds anything, while the list holds whole chains only: 0 rows give
        // chain 1, and 40 give chain 9. Inside the loop the count would be changing.
        var chain = rows.Count / Steps + 1;
        for (var step = 0; step < Steps; step++)
        {
            // The record is built before it is added, so the count plus one is the next free id,
            // starting at 1. Points climb by one a step: a chain with 3 first points runs 3, 4, 5,
            // 6, 7. Division is whole, so a target that is no multiple of its unit size would be
            // rounded down in the text.
            rows.Add(new Task
            {
                Id = rows.Count + 1,
                TaskType = type,
                Point = firstPoints + step,
                Group = chain,
                TaskRequire = counted,
                Name = title + Compact.Of(step + 1),
                RequireCount = targets[step],
                TaskDes = goal + Compact.Of(targets[step] / unitSize) + unit,
                RewardItem = Compact.List(rewards[step]),
            });
        }
    }
}

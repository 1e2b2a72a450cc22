/*
 * Builds the level rows of the five mining technology groups from short columns of costs and
 * effect values. Build calls AddGroup once for each group, and AddGroup turns each column into one
 * row, joining an effect's prefix to the level's value and asking Prerequisites which other groups
 * must come first. The rows go into one list, so each group's id range must stay clear of the
 * others.
 */
namespace PlanTable;

internal static class WakuangkejiRows
{
    // Each effect as it starts; the level's value follows.
    private const string MinutesLonger = "1#1#";
    private const string MinutesShorter = "1#2#";
    private const string PercentShorter = "2#2#";
    private const string MoreYield = "3#1#";
    private const string LessYield = "3#2#";
    private const string MoreSearches = "4#";
    private const string LargeCartChance = "5#";

    public static List<Wakuangkeji> Build()
    {
        var rows = new List<Wakuangkeji>();
#pragma warning disable format
        // One column a level: the cost in ore, then the two effects.
        AddGroup(rows, group: 1, firstId: 1, "自愿加班",
                             [1,  3,  5,  8, 11, 15, 19, 24, 30, 37,  45,  54,  65,  78,  93, 111, 132, 156, 184, 217],
            MinutesLonger,   [5,  8, 11, 14, 18, 23, 28, 34, 41, 49,  58,  69,  81,  95, 111, 129, 150, 174, 202, 234],
            MoreYield,       [7, 11, 15, 19, 24, 29, 35, 41, 48, 56,  64,  73,  83,  94, 106, 119, 134, 150, 168, 188]);
        AddGroup(rows, group: 2, firstId: 101, "打卡摸鱼",
                             [2,  5,  9, 14, 19, 25, 32, 40, 50, 62,  76,  92, 111, 133, 159, 189, 224, 265, 313, 369],
            PercentShorter,  [2,  3,  5,  7,  9, 12, 15, 18, 20, 23,  26,  29,  33,  37,  41,  46,  51,  57,  63,  70],
            LessYield,       [1,  2,  3,  4,  5,  6,  7,  9, 10, 11,  13,  14,  16,  18,  20,  23,  25,  28,  31,  35]);
        AddGroup(rows, group: 3, firstId: 201, "烈性炸药",
                             [3,  7, 12, 18, 25, 33, 43, 55, 69, 86, 106, 130, 159, 194, 236, 286, 346, 418, 505, 609],
            MoreYield,       [5,  8, 12, 16, 20, 25, 30, 36, 42, 49,  57,  66,  75,  85,  96, 108, 122, 137, 154, 172],
            MinutesShorter,  [2,  3,  5,  7,  9, 12, 15, 18, 22, 26,  30,  35,  40,  46,  52,  59,  67,  75,  84,  94]);
        // Five levels take ids 301 to 305, right before the first id of group 5, so a sixth level
        // here would collide with 306.
        AddGroup(rows, group: 4, firstId: 301, "废矿回收",
                             [10, 20, 40,  80, 160],
            MoreSearches,    [ 2,  3,  5,   7,   9],
            LessYield,       [10, 15, 20,  26,  33]);
        AddGroup(rows, group: 5, firstId: 306, "载重改造",
                             [20, 40, 80, 160, 320],
            LargeCartChance, [ 5,  8, 12,  16,  20],
            MinutesShorter,  [10, 20, 30,  45,  60]);
#pragma warning restore format
        return rows;
    }

    /// <summary>
    /// The cost column sets the number of levels. A shorter value column throws an index error,
    /// while surplus values in a longer one are ignored. Level 1 of group 1 gets id 1 and the
    /// effects "1#1#5" and "3#1#7".
    /// </summary>
    private static void AddGroup(
        List<Wakuangkeji> rows, int group, int firstId, string name, int[] costs,
        string firstEffect, int[] firstValues, string secondEffect, int[] secondValues)
    {
        for (var i = 0; i < costs.Length; i++)
        {
            rows.Add(new Wakuangkeji
            {
                Id = firstId + i,
                Group = group,
                Levels = i + 1,
                Name = name,
                Need = Compact.Of(ItemId.CrystalOre, costs[i]),
                NeedKeji = Prerequisites(group, i + 1),
                Shuxing = [firstEffect + Compact.Of(firstValues[i]), secondEffect + Compact.Of(secondValues[i])],
            });
        }
    }

    /// <summary>
    /// Group 3 needs groups 1 and 2 at its own level. Levels 1 to 5 of groups 4 and 5 ask for level
    /// 1, 5, 10, 15 and 20, where Max lifts the first from 0 to 1 and 20 is the last level of the
    /// group asked for.
    /// </summary>
    private static List<string> Prerequisites(int group, int level) => group switch
    {
        3 => Compact.Pairs(1, level, 2, level),
        4 => Compact.Pairs(1, Math.Max(1, 5 * (level - 1))),
        5 => Compact.Pairs(2, Math.Max(1, 5 * (level - 1))),
        _ => [],
    };
}

/*
 * Builds the achievements of nine kinds, each kind a run of places with rising targets. Build
 * describes a kind by three curves, for the target, the level needed and the experience, and
 * AddKind walks them in step to make one row a place. Name, Condition and InChineseUnits derive
 * the texts from the kind and the target, so a changed target changes its wording too. Ids are the
 * kind's first id plus the place, and a kind can grow only as far as the next one's first id.
 */
namespace PlanTable;

internal static class AchieveRows
{
    /// <summary>
    /// Indexed by place - 1 for the rank kind, so it needs at least as many names as that kind has
    /// targets, now 20.
    /// </summary>
    private static readonly string[] ranks =
    [
        "平民", "列兵", "下士", "中士", "军士长", "骑士", "中尉", "督军", "元帅", "男爵",
        "子爵", "伯爵", "侯爵", "公爵", "大公爵", "亲王", "议政王", "摄政王", "皇帝", "太上皇",
    ];

    /// <summary>
    /// The numbers are written to BigType and Type, so a kind inserted in the middle would renumber
    /// those after it.
    /// </summary>
    private enum Kind
    {
        Level = 1,
        Gems,
        Sets,
        Tasks,
        Wings,
        Pets,
        Rank,
        Rebirths,
        Kills,
    }

    public static List<Achieve> Build()
    {
        var rows = new List<Achieve>();
        // Curves count places from 1, and "through" is the last place that a step fills. The
        // targets here run 5, 10, 15 and so on to 120 at place 24, which takes id 24, just before
        // the gems.
        AddKind(rows, Kind.Level, firstId: 1,
            targets: Curve.From(5).Add(5, through: 24),
            levels: Curve.From(5).Add(5, through: 24),
            experience: Curve.From(10).Add(10, through: 15).Add(30, through: 20).Add(50, through: 24));
        AddKind(rows, Kind.Gems, firstId: 25,
            targets: Curve.From(1, 5, 10, 20, 50, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 2000),
            levels: Curve.From(5).Add(5, through: 16),
            experience: Curve.From(10, 20, 30, 40, 50, 80, 100, 150, 200, 250, 300, 350, 400, 450, 500, 600));
        AddKind(rows, Kind.Sets, firstId: 49,
            targets: Curve.From(1).Add(1, through: 11),
            levels: Curve.From(20).Add(10, through: 11),
            experience: Curve.From(40, 60, 80, 100, 150, 200, 300, 400, 500, 600, 800));
        AddKind(rows, Kind.Tasks, firstId: 60,
            targets: Curve.From(1, 10, 20, 30, 50, 80, 100, 200, 300, 500, 800, 1000, 2000, 3000, 5000),
            levels: Curve.From(5).Add(5, through: 15),
            experience: Curve.From(10, 20, 30, 40, 50, 60, 70, 100, 200, 300, 400, 500, 600, 700, 800));
        // A wing target is the first wing level of a look.
        AddKind(rows, Kind.Wings, firstId: 84,
            targets: Curve.From(1).Add(5, through: 12),
            levels: Curve.From(60).Add(5, through: 12),
            experience: Curve.From(100).Add(50, through: 12));
        AddKind(rows, Kind.Pets, firstId: 96,
            targets: Curve.From(1, 2, 5, 10, 15, 20, 30, 40, 50, 70, 100),
            levels: Curve.From(20, 30, 40, 50, 60, 65, 70, 75, 80, 85, 90),
            experience: Curve.From(40, 60, 80, 100, 150, 200, 250, 300, 400, 500, 800));
        AddKind(rows, Kind.Rank, firstId: 107,
            targets: Curve.From(1).Add(1, through: 20),
            levels: Curve.From(25).Add(5, through: 20),
            experience: Curve.From(10, 20, 30, 50, 80, 100, 120, 150, 200, 250, 300).Add(100, through: 20));
        AddKind(rows, Kind.Rebirths, firstId: 127,
            targets: Curve.From(1, 2, 3, 4, 5),
            levels: Curve.From(60, 70, 80, 90, 100),
            experience: Curve.From(100, 200, 500, 800, 1000));
        // The last target, 2,000,000,000, still fits an int, whose limit is 2,147,483,647. A
        // higher one would not pass through AddKind, although Count is a long.
        AddKind(rows, Kind.Kills, firstId: 134,
            targets: Curve
                .From(100, 200, 500, 1000, 2000, 5000, 10_000, 20_000, 50_000, 100_000, 200_000, 500_000)
                .Then(1_000_000, 2_000_000, 5_000_000, 10_000_000, 20_000_000, 50_000_000)
                .Then(100_000_000, 200_000_000, 500_000_000, 1_000_000_000, 2_000_000_000),
            levels: Curve.From(5).Add(5, through: 23),
            experience: Curve.From(10).Add(10, through: 10).Add(50, through: 18).Then(600, 700, 800, 1000, 1500));
        return rows;
    }

    /// <summary>
    /// The targets decide how many rows there are, so the other two curves must reach at least as
    /// many places.
    /// </summary>
    private static void AddKind(List<Achieve> rows, Kind kind, int firstId, Curve targets, Curve levels, Curve experience)
    {
        for (var place = 1; place <= targets.Count; place++)
        {
            var target = targets[place];
            // Small targets can be multiplied directly: level 120 pays 120,000 gold and 11 sets
            // pay 1,100,000. The other kinds pay by the level needed, so the first wing pays
            // 10,000 * 60 = 600,000. Multiplying a kill target instead would overflow an int.
            var gold = kind switch
            {
                Kind.Level or Kind.Gems => 1000 * target,
                Kind.Sets => 100_000 * target,
                _ => 10_000 * levels[place],
            };
            var name = Name(kind, place, target);
            rows.Add(new Achieve
            {
                Id = firstId + place - 1,
                BigType = (int)kind,
                Type = (int)kind,
                Type1 = "",
                NeedLevel = levels[place],
                Count = target,
                AchieveName = name,
                RewardItem = Compact.Of(ItemId.Gold, gold),
                CompleteDesc = Condition(kind, name, target),
                RewardExp = experience[place],
            });
        }
    }

    private static string Name(Kind kind, int place, int target) => kind switch
    {
        Kind.Level => Compact.Of(target) + "级",
        Kind.Gems => Compact.Of(target) + "颗宝石",
        Kind.Sets => "收集" + Compact.Of(target) + "套",
        Kind.Tasks => Compact.Of(target) + "个任务",
        Kind.Wings => WingNames.All[place - 1],
        Kind.Pets => Compact.Of(target) + "个橙伙伴",
        Kind.Rank => ranks[place - 1],
        Kind.Rebirths => Compact.Of(target) + "转",
        _ => InChineseUnits(target) + "斩",
    };

    /// <summary>
    /// Sets and tasks use the target again because their names already contain words that would not
    /// fit the sentence; the other kinds insert the name whole.
    /// </summary>
    private static string Condition(Kind kind, string name, int target) => kind switch
    {
        Kind.Level => "玩家等级达到" + name,
        Kind.Gems => "使用" + name + "强化装备",
        Kind.Sets => "收集满+8以上套装" + Compact.Of(target) + "套",
        Kind.Tasks => "完成任务达到" + Compact.Of(target) + "次",
        Kind.Wings or Kind.Pets => "获得" + name,
        Kind.Rank => "军衔达到" + name,
        Kind.Rebirths => "转生次数达到" + name,
        _ => "屠戮任意怪物" + name,
    };

    /// <summary>
    /// Picks the largest unit that fits, so 200 becomes "2百", 10,000,000 becomes "1000万" and
    /// 2,000,000,000 becomes "20亿". Exactly 100 drops its leading 1. The divisions cut off
    /// remainders, so a target must be a whole multiple of its unit, and one below 100 would read
    /// as 0.
    /// </summary>
    private static string InChineseUnits(int count) => count switch
    {
        100 => "百",
        < 1000 => Compact.Of(count / 100) + "百",
        < 10_000 => Compact.Of(count / 1000) + "千",
        < 100_000_000 => Compact.Of(count / 10_000) + "万",
        _ => Compact.Of(count / 100_000_000) + "亿",
    };
}

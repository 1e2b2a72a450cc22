/*
 * Builds eleven steps, 0 to 10, for each of three jobs. The shared columns hold what is the same
 * in every job, while Build passes AddJob the items, figures, attributes and titles that differ.
 * AddJob reads all columns at the same step, so a new step needs an entry in each column and each
 * title list, and a higher LastStep.
 */
namespace PlanTable;

internal static class ReincarnationRows
{
    private const int LastStep = 10;
    private const int RebirthMaterial = 419;

#pragma warning disable format
    // One column a step, the same in every job.
    private static readonly int[] levelCap = [ 60,  70,  80, 100, 120, 140, 145,  150,  155,  160, 165];
    /// <summary>
    /// The last entry here and in the costs is 0, as no step follows the tenth.
    /// </summary>
    private static readonly int[] points =   [200, 300, 400, 500, 600, 700, 800, 1000, 1200, 1400,   0];
    /// <summary>
    /// Each rate is four fifths of the one before, rounded down: 64 gives 51, and 51 gives 40.
    /// </summary>
    private static readonly int[] expRate =  [100,  80,  64,  51,  40,  32,  25,   20,   16,   12,   9];
    /// <summary>
    /// These are totals, not increments: step 2 gives 15 in place of the 7 of step 1.
    /// </summary>
    private static readonly int[] rates =    [  0,   7,  15,  25,  35,  45,  55,   70,   90,  120, 150];
    private static readonly int[] costs =    [  1,   2,   3,   5,   7,  10,  12,   15,   18,   20,   0];
#pragma warning restore format

    public static List<Reincarnation> Build()
    {
        var rows = new List<Reincarnation>();
        AddJob(rows, Job.Warrior, material: 416, token: 423, fruit: 402, firstFigure: 21,
            [Stat.DefRate, Stat.AttackRate, Stat.MDefRate],
            ["见习剑士", "持盾卫兵", "荒泽游勇", "铁壁武士", "破阵先锋", "霜锋骑士", "雷霆斗将", "烈焰统领", "星铠战将", "破晓剑圣", "长明战神"]);
        AddJob(rows, Job.Wizard, material: 418, token: 425, fruit: 405, firstFigure: 41,
            [Stat.ShieldPercent, Stat.MagicRate],
            ["烛火学徒", "提灯术士", "符文法师", "秘典学者", "唤雾咒师", "凝霜魔导", "驭雷导师", "焚天法尊", "观星贤者", "晨曦法圣", "长明法神"]);
        AddJob(rows, Job.Archer, material: 417, token: 424, fruit: 403, firstFigure: 1,
            [Stat.AttackRate, Stat.MagicRate],
            ["林间猎手", "寻踪斥候", "荒泽游侠", "鹰眼射手", "疾风巡守", "踏雪神射", "惊雷箭师", "流火猎王", "逐星弓尊", "贯日箭圣", "长明弓神"]);
        return rows;
    }

    /// <summary>
    /// Ids start at 1, 501 and 1001 for jobs 1, 2 and 3, which leaves room for 500 steps in each.
    /// The titles need one entry for every step, including step 0.
    /// </summary>
    private static void AddJob(
        List<Reincarnation> rows, int job, int material, int token, int fruit, int firstFigure, int[] stats, string[] titles)
    {
        for (var step = 0; step <= LastStep; step++)
        {
            var cost = costs[step];
            // Stays empty at step 0, where the rate is 0; later steps give every listed attribute
            // the same rate.
            var bonus = new List<string>();
            if (step > 0)
            {
                foreach (var stat in stats)
                    bonus.Add(Compact.Of(stat, rates[step]));
            }

            // Both cost lists are empty at the last step. Before it, the token count is the step
            // plus one while the other items follow the cost column, so step 3 takes 5 of each
            // material and 4 tokens. The level needed equals the level cap, so a role must reach
            // its cap before a rebirth.
            rows.Add(new Reincarnation
            {
                Id = 500 * (job - 1) + step + 1,
                Group = job,
                TransferItem = step < LastStep ? Compact.Pairs(material, cost, token, step + 1, RebirthMaterial, cost) : [],
                Number = step,
                ReLevel = 30,
                LevelNeed = levelCap[step],
                Need = points[step],
                ExpGive = expRate[step],
                LevelMax = levelCap[step],
                Pic = Sprite.Numbered("TX", firstFigure + step),
                ZhuanzhiItem = step < LastStep ? Compact.Pairs(fruit, cost, ItemId.CreationStone, cost) : [],
                Transfer = titles[step],
                ZhuanzhiGive = bonus,
            });
        }
    }
}

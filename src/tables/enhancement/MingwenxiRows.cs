/*
 * Builds the fate runes, 13 kinds with five levels each, in order of kind and then level. Build
 * gives a kind's bonus at level 1, and AddKind derives the id, sprite and scaled bonus of its five
 * rows.
 */
namespace PlanTable;

internal static class MingwenxiRows
{
    private const int Levels = 5;
    /// <summary>
    /// The first nine kinds, at five levels each, use the first sprite series; numbering restarts
    /// at 1 for id 46.
    /// </summary>
    private const int FirstSeriesLength = 45;

    private enum Growth
    {
        /// <summary>
        /// Multiplies by 1, 2, 4, 8 and 16, so 3 becomes 48 at level 5.
        /// </summary>
        Doubling,
        /// <summary>
        /// Multiplies by the level itself, so 1 becomes 5 at level 5.
        /// </summary>
        Linear,
    }

    public static List<Mingwenxi> Build()
    {
        var rows = new List<Mingwenxi>();
#pragma warning disable format
        //          kind  name       growth           attribute and value at level 1
        AddKind(rows,  1, "魔攻护符", Growth.Doubling, Stat.MagicMin, 3, Stat.MagicMax, 6);
        AddKind(rows,  2, "恢复护符", Growth.Doubling, Stat.HpRecover, 3, Stat.MpRecover, 3);
        AddKind(rows,  3, "神圣护符", Growth.Doubling, Stat.HolyDmg, 3);
        AddKind(rows,  4, "圣盾护符", Growth.Doubling, Stat.ShieldValue, 6);
        AddKind(rows,  5, "攻击护符", Growth.Doubling, Stat.AtkMin, 3, Stat.AtkMax, 6);
        AddKind(rows,  6, "防御护符", Growth.Doubling, Stat.Def, 4);
        AddKind(rows,  7, "抵抗护符", Growth.Doubling, Stat.HolyAnti, 5, Stat.ShieldRecover, 2);
        AddKind(rows,  8, "吸血护符", Growth.Doubling, Stat.SuckHpValue, 4);
        AddKind(rows,  9, "体力护符", Growth.Doubling, Stat.Hp, 12, Stat.Mp, 12);
        AddKind(rows, 10, "生命护符", Growth.Linear,   Stat.HpPercent, 1, Stat.MpPercent, 1);
        // Combines the starting bonuses of kinds 5 and 1 in one rune.
        AddKind(rows, 11, "双攻护符", Growth.Doubling, Stat.AtkMin, 3, Stat.AtkMax, 6, Stat.MagicMin, 3, Stat.MagicMax, 6);
        AddKind(rows, 12, "攻防护符", Growth.Linear,   Stat.AttackRate, 1, Stat.DefRate, 1);
        AddKind(rows, 13, "夜魔护符", Growth.Linear,   Stat.MagicRate, 1, Stat.MDefRate, 1);
#pragma warning restore format
        return rows;
    }

    private static void AddKind(List<Mingwenxi> rows, int kind, string name, Growth growth, params int[] firstBonus)
    {
        for (var level = 1; level <= Levels; level++)
        {
            // Ids run without gaps: kind 1 takes 1 to 5 and kind 13 takes 61 to 65. Changing
            // Levels would renumber the later kinds and shift the sprite split.
            var id = Levels * (kind - 1) + level;
            rows.Add(new Mingwenxi
            {
                Id = id,
                Bianzu = kind,
                FushiMing = name,
                Tupian = id <= FirstSeriesLength ? Sprite.Numbered("QA1", id) : Sprite.Numbered("QB2", id - FirstSeriesLength),
                Dengji = level,
                Shuxing = Compact.Scaled(firstBonus, growth == Growth.Doubling ? 1 << (level - 1) : level),
            });
        }
    }
}

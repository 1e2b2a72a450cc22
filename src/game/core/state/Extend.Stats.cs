namespace Kestmoor.Game;

// Arithmetic on stat blocks. The tables number the fields in their order, from 1.
public static partial class Extend
{
    private const int HpId = 1;
    private const int FirstNarrowId = 2;

    /// <summary>The base fields, which a piece of equipment has from the item table, are the first ten.</summary>
    private const int LastBaseId = 10;

    /// <summary>The 32-bit fields, which are all but <c>Hp</c>, in the order of their ids.</summary>
    private static readonly StatField[] narrowStats =
    [
        static a => ref a.Mp,
        static a => ref a.HpRecover,
        static a => ref a.MpRecover,
        static a => ref a.AtkMin,
        static a => ref a.AtkMax,
        static a => ref a.MagicMin,
        static a => ref a.MagicMax,
        static a => ref a.Def,
        static a => ref a.MDef,
        static a => ref a.DmgIncr,
        static a => ref a.DmgDesc,
        static a => ref a.Critical,
        static a => ref a.CriticalDmg,
        static a => ref a.Hit,
        static a => ref a.Dodge,
        static a => ref a.SuckBloodRate,
        static a => ref a.AtkSpeed,
        static a => ref a.ExpUp,
        static a => ref a.DmgReflect,
        static a => ref a.GoldGainUp,
        static a => ref a.StrengthRateUp,
        static a => ref a.SkillCdDown,
        static a => ref a.HpPercent,
        static a => ref a.MpPercent,
        static a => ref a.AttackRate,
        static a => ref a.MagicRate,
        static a => ref a.DefRate,
        static a => ref a.MDefRate,
        static a => ref a.MagicSuckRate,
        static a => ref a.Luck,
        static a => ref a.MoveSpeed,
        static a => ref a.ShieldValue,
        static a => ref a.ShieldRecover,
        static a => ref a.ShieldPercent,
        static a => ref a.IgDefCriticalRate,
        static a => ref a.IgDefCriticalDmgRate,
        static a => ref a.HolyDmg,
        static a => ref a.HolyAnti,
        static a => ref a.AntiCriticalRate,
        static a => ref a.AntiIgDefCriticalRate,
        static a => ref a.SuckHpValue,
        static a => ref a.Health,
        static a => ref a.Strength,
        static a => ref a.Agile,
        static a => ref a.Knowledge,
    ];

    private delegate ref int StatField(LogicSer.Attribute a);

    /// <summary>Adds to the field of this id; an unknown id changes nothing.</summary>
    public static void Add(this LogicSer.Attribute t, int id, int val)
    {
        if (id == HpId)
            t.Hp += val;
        else if (narrowStats.ElementAtOrDefault(id - FirstNarrowId) is { } field)
            field(t) += val;
    }

    /// <summary>Adds each "id#value" text, <paramref name="rate"/> times. A text of another form is logged and skipped.</summary>
    public static void Add(this LogicSer.Attribute t, IEnumerable<string>? strs, int rate = 1)
    {
        foreach (var text in strs ?? [])
        {
            if (text.Split('#') is [var id, var value])
                t.Add(CompactField<int>(id), CompactField<int>(value) * rate);
            else
                EngineLog.Error(text + " not corrected");
        }
    }

    public static void Add(this LogicSer.Attribute t, params string[] strs) => t.Add(strs, rate: 1);

    public static void Add(this LogicSer.Attribute attribute, params IEnumerable<LogicSer.Attribute?> adds) =>
        Accumulate(attribute, adds, sign: 1);

    public static void Dec(this LogicSer.Attribute attribute, params IEnumerable<LogicSer.Attribute?> adds) =>
        Accumulate(attribute, adds, sign: -1);

    /// <summary>Scales every field in place, toward zero, and returns the same block.</summary>
    public static LogicSer.Attribute Rate(this LogicSer.Attribute attribute, float rate)
    {
        attribute.Hp = (long)(attribute.Hp * rate);
        foreach (var field in narrowStats)
            field(attribute) = (int)(field(attribute) * rate);
        return attribute;
    }

    /// <summary>Sets the base fields from the item table, and leaves the others.</summary>
    public static void ReadItemCnf(this LogicSer.Attribute a, PlanTable.Item cnf)
    {
        (a.Hp, a.Mp, a.HpRecover, a.MpRecover) = (cnf.Hp, cnf.Mp, cnf.Hprec, cnf.Mprec);
        (a.AtkMin, a.AtkMax, a.MagicMin, a.MagicMax) = (cnf.AtkMin, cnf.AtkMax, cnf.MagicMin, cnf.MagicMax);
        (a.Def, a.MDef) = (cnf.Def, cnf.Mdef);
    }

    /// <summary>Returns a new block with only the positive base fields.</summary>
    public static LogicSer.Attribute CopyNormalAttribute(this LogicSer.Attribute a) => MapBaseStats(a, value => value);

    /// <summary>Returns a new block with <paramref name="plus"/> in place of each positive base field.</summary>
    public static LogicSer.Attribute PlusAttribute(this LogicSer.Attribute a, int plus) => MapBaseStats(a, _ => plus);

    /// <summary>Returns what strengthening adds to each positive base field: five points and five percent a level.</summary>
    public static LogicSer.Attribute StrengthAttribute(this LogicSer.Attribute a, int slv) =>
        MapBaseStats(a, value => PieceStats.Strengthening(slv, value));

    /// <summary>Returns the combat power.</summary>
    public static long BattleCnt(this LogicSer.Attribute a) => a.BattlePower();

    private static void Accumulate(LogicSer.Attribute sum, IEnumerable<LogicSer.Attribute?> blocks, int sign)
    {
        foreach (var block in blocks.OfType<LogicSer.Attribute>())
        {
            sum.Hp += sign * block.Hp;
            foreach (var field in narrowStats)
                field(sum) += sign * field(block);
        }
    }

    private static LogicSer.Attribute MapBaseStats(LogicSer.Attribute a, Func<long, long> map)
    {
        var result = new LogicSer.Attribute { Hp = a.Hp > 0 ? map(a.Hp) : 0 };
        foreach (var field in narrowStats.AsSpan(..(LastBaseId - HpId)))
            field(result) = field(a) > 0 ? (int)map(field(a)) : 0;
        return result;
    }
}

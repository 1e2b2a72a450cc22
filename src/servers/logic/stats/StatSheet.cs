using System.Globalization;
using System.Reflection;

namespace Kestmoor.Servers;

/// <summary>A sum of bonuses. The two speeds count in percent here, so that more is faster, as it is in the tables.</summary>
public sealed class StatSheet
{
    private const int AttackInterval = 1000, StepTime = 250;

    private static readonly Stat[] stats = Enum.GetValues<Stat>();
    private static readonly Dictionary<Stat, FieldInfo> fields =
        stats.ToDictionary(stat => stat, stat => typeof(LogicSer.Attribute).GetField(stat.ToString())!);

    private static readonly (Stat Stat, Stat Percent)[] rates =
    [
        (Stat.Hp, Stat.HpPercent), (Stat.Mp, Stat.MpPercent), (Stat.ShieldValue, Stat.ShieldPercent),
        (Stat.AtkMin, Stat.AttackRate), (Stat.AtkMax, Stat.AttackRate),
        (Stat.MagicMin, Stat.MagicRate), (Stat.MagicMax, Stat.MagicRate),
        (Stat.Def, Stat.DefRate), (Stat.MDef, Stat.MDefRate),
    ];

    /// <summary>Summed up, the tables give more of these than makes sense: some late sets alone give 500 percent.</summary>
    private static readonly (Stat Stat, int Most)[] caps =
    [
        (Stat.DmgDesc, 75), (Stat.SkillCdDown, 60), (Stat.Critical, 100), (Stat.IgDefCriticalRate, 100), (Stat.DmgReflect, 100),
        (Stat.DmgIncr, 300), (Stat.MagicSuckRate, 75), (Stat.AtkSpeed, 150), (Stat.MoveSpeed, 60),
    ];

    private readonly long[] values = new long[stats.Length + 1];

    public ref long this[Stat stat] => ref values[(int)stat];

    /// <summary>Adds a table's bonuses, each "attribute#value". An id that names no stat adds nothing.</summary>
    public StatSheet Add(IEnumerable<string> bonuses, int times = 1)
    {
        foreach (var bonus in bonuses)
        {
            if (Rows.Numbers(bonus) is [var id, var value] && Enum.IsDefined((Stat)id))
                values[id] += (long)value * times;
        }

        return this;
    }

    public StatSheet Add(LogicSer.Attribute? block)
    {
        foreach (var stat in block is null ? [] : stats)
            this[stat] += Convert.ToInt64(fields[stat].GetValue(block), CultureInfo.InvariantCulture);
        return this;
    }

    /// <summary>Returns the bonuses as they stand, for a page that lists them.</summary>
    public LogicSer.Attribute ToAttribute()
    {
        var block = new LogicSer.Attribute { Hp = this[Stat.Hp] };
        foreach (var stat in stats[1..])
            fields[stat].SetValue(block, int.CreateSaturating(this[stat]));
        return block;
    }

    /// <summary>Returns a role's stats: with the caps and the percentages applied, and the speeds as milliseconds.</summary>
    public LogicSer.Attribute Total()
    {
        var total = new StatSheet();
        values.CopyTo(total.values, 0);
        foreach (var (stat, most) in caps)
            total[stat] = Math.Clamp(this[stat], 0, most);
        foreach (var (stat, percent) in rates)
            total[stat] += this[stat] * this[percent] / 100;

        total[Stat.AtkSpeed] = AttackInterval * 100 / (100 + total[Stat.AtkSpeed]);
        total[Stat.MoveSpeed] = StepTime * 100 / (100 + total[Stat.MoveSpeed]);
        return total.ToAttribute();
    }
}

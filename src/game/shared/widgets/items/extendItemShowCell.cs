using System.Globalization;
using Attribute = LogicSer.Attribute;

namespace Kestmoor.Game;

/// <summary>Turns a block of stats into the text that every page shows of it.</summary>
public static class extendItemShowCell
{
    private static readonly Attribute none = new();

    private static readonly Line[] lines =
    [
        Whole("血量:", a => a.Hp),
        Whole("血量增强:", a => a.HpPercent, "%"),
        Whole("蓝量:", a => a.Mp),
        Whole("蓝量增强:", a => a.MpPercent, "%"),
        Range("攻击:", a => a.AtkMin, a => a.AtkMax),
        Whole("攻击增强:", a => a.AttackRate, "%"),
        Whole("物防:", a => a.Def),
        Whole("物防增强:", a => a.DefRate, "%"),
        Range("魔法:", a => a.MagicMin, a => a.MagicMax),
        Whole("魔法增强:", a => a.MagicRate, "%"),
        Whole("魔防:", a => a.MDef),
        Whole("魔防增强:", a => a.MDefRate, "%"),
        Whole("伤害加深:", a => a.DmgIncr, "%"),
        Whole("伤害减免:", a => a.DmgDesc, "%"),
        Whole("暴击率:", a => a.Critical, "%"),
        Whole("暴击伤害:", a => a.CriticalDmg, "%"),
        Whole("闪避率:", a => a.Dodge, "%"),
        Whole("命中率:", a => a.Hit, "%"),
        Whole("幸运值:", a => a.Luck),
        Whole("经验增强:", a => a.ExpUp, "%"),
        Whole("每秒回血:", a => a.HpRecover),
        Whole("伤害反弹:", a => a.DmgReflect, "%"),
        Whole("每秒回蓝:", a => a.MpRecover),
        Whole("技能冷却:", a => a.SkillCdDown, "%"),
        Whole("金币掉落增强", a => a.GoldGainUp, "%"),
        Whole("魔力偷取:", a => a.MagicSuckRate, "%"),
        Tenths("生命偷取:", a => a.SuckBloodRate, "%"),
        Whole("生命偷取:", a => a.SuckHpValue, "点"),
        Whole("攻击间隔:", a => a.AtkSpeed, "ms"),
        Whole("移动间隔:", a => a.MoveSpeed, "ms"),
        Whole("圣盾值:", a => a.ShieldValue),
        Whole("圣盾恢复:", a => a.ShieldRecover, "/s"),
        Whole("圣盾提升:", a => a.ShieldPercent, "%"),
        Whole("卓越一击:", a => a.IgDefCriticalRate, "%"),
        Whole("卓越一击增伤:", a => a.IgDefCriticalDmgRate, "%"),
        Whole("卓越一击抵抗:", a => a.AntiIgDefCriticalRate, "%"),
        Whole("神圣伤害:", a => a.HolyDmg),
        Whole("神圣抵抗:", a => a.HolyAnti),
        Whole("暴击抵抗:", a => a.AntiCriticalRate, "%"),
        Whole("强化成功率:", a => a.StrengthRateUp, "%"),
        Whole("生命:", a => a.Health),
        Whole("力量:", a => a.Strength),
        Whole("敏捷:", a => a.Agile),
        Whole("智力:", a => a.Knowledge),
    ];

    /// <summary>Returns one line of the text, or null when its stats and their bonuses are all 0.</summary>
    private delegate string? Line(Attribute stats, Attribute extra);

    /// <summary>Lists the stats that are not 0 in a fixed order, each with its <paramref name="extra"/> in green.</summary>
    public static string GetAttributeText(this Attribute a, string spliter = "\n", Attribute? extra = null) =>
        string.Concat(lines.Select(line => line(a, extra ?? none)).OfType<string>().Select(line => spliter + line))
            .Trim('\n', '\t');

    /// <summary>Returns a bonus in green brackets, or nothing for 0.</summary>
    public static string ExtraVal(float val) =>
        val == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"<color=green>({val:G7})</color>");

    /// <summary>Regroups tab-separated entries into rows of <paramref name="per"/>; the first holds at least two.</summary>
    public static string PerReplace(this string attributeString, int per, string gapChar) => string.Concat(
        attributeString.Split('\t').Select((entry, i) => entry + gapChar + (i > 0 && (i + 1) % per == 0 ? "\n" : "")));

    /// <summary>Fills a list with one label for each line of the stats, and returns their number.</summary>
    /// <param name="template">What a new row is a copy of; the list's first row when it is null.</param>
    public static int PutAttributeInContentView(this Attribute a, Node content, Node? template = null)
    {
        var texts = a.GetAttributeText().Split('\n');
        foreach (var (index, text) in texts.Index())
            content.ReloadViewListWithOldChild(index, template ?? content.Children[0], row => row.Get<Label>()!.Text = text);
        return texts.Length;
    }

    /// <summary>Opens the item's tip, and returns its panel, to which the caller may add buttons.</summary>
    public static ItemShowCell OpenDialog(this LogicSer.Item item) => ItemShow.instance.OpenDialog(item)!;

    private static Line Whole(string label, Func<Attribute, long> stat, string unit = "") => (stats, extra) =>
        stat(stats) == 0 && stat(extra) == 0 ? null : label + Figure(stat(stats), stat(extra)) + unit;

    private static Line Tenths(string label, Func<Attribute, long> stat, string unit) => (stats, extra) =>
        stat(stats) == 0 && stat(extra) == 0
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{label}{stat(stats) / 10f}{ExtraVal(stat(extra) / 10f)}{unit}");

    private static Line Range(string label, Func<Attribute, long> min, Func<Attribute, long> max) => (stats, extra) =>
        (min(stats), min(extra), max(stats), max(extra)) is (0, 0, 0, 0)
            ? null
            : $"{label}{Figure(min(stats), min(extra))}-{Figure(max(stats), max(extra))}";

    private static string Figure(long value, long bonus) => value.ToString(CultureInfo.InvariantCulture) + ExtraVal(bonus);
}

/*
 * Builds an item tip's rich text: Of ends each line that Lines collects with a newline. The hand
 * and level come first and the price and description last; between them equipment gets its needs,
 * stats, affixes and set bonuses, and other items one level requirement. Stats are summed in fresh
 * Attribute objects and worded by GetAttributeText. The requirement colours follow the player's
 * level and stats at the time of the call.
 */
using Attribute = LogicSer.Attribute;

namespace Kestmoor.Game;

/// <summary>The body of an item's tip. A block whose row is missing from the tables is left out.</summary>
internal static class ItemDescription
{
    private static readonly string[] hands = ["双手武器", "单手武器", "主手武器", "副手武器"];
    /// <summary>
    /// Indexed by a need's Power less 1, so Power must be 1 to 4.
    /// </summary>
    private static readonly string[] powers = ["力量", "敏捷", "体力", "智力"];

    public static string Of(LogicSer.Item item, PlanTable.Item row) =>
        string.Concat(Lines(item, row).Select(line => line + "\n"));

    private static List<string> Lines(LogicSer.Item item, PlanTable.Item row)
    {
        List<string> lines = [];
        // A Second outside 1 to 4 finds no name, and the line is left out.
        if (item.ItemType == EquipType.ItemTypeWeapon && hands.ElementAtOrDefault(row.Second - 1) is { } hand)
            lines.Add(hand);
        lines.Add($"装等  {row.level}");
        if (item.IsEquip())
            lines.AddRange([.. Requirements(row), .. BaseAttributes(item, row), .. Affixes(item), .. SetBonuses(item, row)]);
        else
            lines.Add($"<color={(ServerData.GetRoleLv() < row.level ? "red" : "green")}>需求等级:{row.level}</color>");

        var price = row.Price >= 1 ? $"出售价格:{UtilsExtend.NumShowChinese(row.Price)}\n" : "";
        lines.Add($"<size=18><color=grey>\n{price}{row.Describe}</color></size>");
        return lines;
    }

    private static IEnumerable<string> Requirements(PlanTable.Item row) =>
        from need in PowerNeeds.Each(row, ServerData.GetTotalPowerAttribute())
        select $"<color={(need.Met ? "white" : "red")}>需求{powers[need.Power - 1]}{need.Least}</color>";

    /// <summary>The quality multiplies the stats; what the two kinds of level add stands beside them.</summary>
    private static string[] BaseAttributes(LogicSer.Item item, PlanTable.Item row)
    {
        var stats = new Attribute();
        stats.ReadItemCnf(row);
        // The stats already hold their own value once, so only the factor less 1 is added: 1.5
        // adds half.
        stats.Add(stats.CopyNormalAttribute().Rate(PieceStats.QualityFactor(item.StarRank) - 1));

        var extra = item.PlusLevel >= 1 ? stats.PlusAttribute(PieceStats.Plus(item.PlusLevel)) : new Attribute();
        if (item.StrengthRank >= 1)
        {
            // Strengthening is reckoned on the stats with the plus bonus included. The copy keeps
            // that bonus out of stats, which are shown apart from extra.
            var raised = stats.Clone();
            raised.Add(extra);
            extra.Add(raised.StrengthAttribute(item.StrengthRank));
        }

        return [Heading("#D7C593", "\n基础属性"), stats.GetAttributeText("\n", extra)];
    }

    private static string[] Affixes(LogicSer.Item item)
    {
        // OfType drops the nulls of ids without a row, so the heading needs one known affix.
        var rows = item.SuperGroup.Select(extendOfConfig.GetConfigById<EquipSuper>).OfType<EquipSuper>().ToList();
        return rows.Count == 0 ? [] : [Heading("#D7C593", "词条 物品属性"), .. rows.Select(row => $"<color=>{row.Describe}</color>")];
    }

    private static string[] SetBonuses(LogicSer.Item item, PlanTable.Item row)
    {
        if (!EquipSets.Counts(item.StarRank) || extendOfConfig.GetConfigById<EquipSuit>(row.Suit) is not { } suit)
            return [];
        // All three tiers are listed, however many pieces are worn.
        var tiers = EquipSets.Tiers(suit);
        return
        [
            Heading("#fbdb88", "套装 物品属性"),
            Heading("#DE5D7B", "三件套"), Sum(tiers[0]),
            Heading("#A91838", "六件套"), Sum(tiers[1]),
            Heading("magenta", "九件套"), Sum(tiers[2]),
        ];
    }

    private static string Sum(List<string> entries)
    {
        var sum = new Attribute();
        sum.Add(entries);
        return sum.GetAttributeText("\n");
    }

    private static string Heading(string color, string text) => $"<color={color}><size=25><b>{text}</b></size></color>";
}

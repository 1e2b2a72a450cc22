using System.Globalization;
using System.Numerics;

namespace Kestmoor.Game;

// The design tables' compact texts: decimal fields joined by "#", such as "1#5000" for 5000 gold.
public static partial class Extend
{
    /// <summary>
    /// Returns the item of an "id#count" text, or null for a text of any other number of parts. A part that is no 32-bit
    /// number gives 0.
    /// </summary>
    public static LogicSer.Item? ToItemBean(this string? itemString) =>
        itemString?.Split('#') is [var id, var count] ? NewItem(CompactField<int>(id), CompactField<int>(count)) : null;

    /// <summary>Returns a new item, or null for an id that is not positive.</summary>
    public static LogicSer.Item? ToItemBean(int itemId, int count) => itemId > 0 ? NewItem(itemId, count) : null;

    /// <summary>Returns the item of each text, and null in place of a text that names none.</summary>
    public static List<LogicSer.Item?> ItemList(this IEnumerable<string?> list) => [.. list.Select(ToItemBean)];

    /// <summary>Returns "name×count" for an "id#count" text; a text without a count stands for one.</summary>
    public static string ToText(this string rewardString)
    {
        var parts = rewardString.Split('#');
        return $"{ItemName(CompactField<int>(parts[0]))}×{(parts is [_, var count] ? count : "1")}";
    }

    /// <summary>Returns the text of each reward, with the gap after each, the last one too.</summary>
    public static string ToText(this IEnumerable<string> rewardString, string gapString) =>
        string.Concat(rewardString.Select(reward => reward.ToText() + gapString));

    /// <summary>Returns "name×count".</summary>
    public static string ToText(this LogicSer.Item item) =>
        string.Create(CultureInfo.InvariantCulture, $"{ItemName(item.ItemId)}×{item.Count}");

    /// <inheritdoc cref="ToText(IEnumerable{string}, string)"/>
    public static string ToText(this IEnumerable<LogicSer.Item> item, string gapString) =>
        string.Concat(item.Select(reward => reward.ToText() + gapString));

    /// <summary>Returns the two numbers of an "id#value" text. A part that is missing or no number is 0.</summary>
    public static (int Id, int Value) SplitAttribute(this string line)
    {
        var parts = line.Split('#');
        return (CompactField<int>(parts[0]), CompactField<int>(parts.ElementAtOrDefault(1)));
    }

    internal static T CompactField<T>(string? field) where T : struct, IBinaryInteger<T> =>
        T.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;

    private static LogicSer.Item NewItem(int itemId, long count) =>
        new() { ItemId = itemId, Count = count, ItemType = (EquipType)GetItemType(itemId) };

    private static string ItemName(int itemId) => extendOfConfig.GetConfigById<PlanTable.Item>(itemId)?.Name ?? "";
}

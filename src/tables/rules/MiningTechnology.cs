using System.Globalization;

namespace PlanTable;

/// <summary>
/// What the mining technologies give, each effect of a row being its kind, then its figures, joined by "#"; the searches of a
/// day that they raise; what a technology asks of the others before it rises; and how a technology's row is found.
/// </summary>
public static class MiningTechnology
{
    /// <summary>The searches of a day before the technologies add more.</summary>
    public const int DailySearches = 4;

    /// <summary>The kinds of effect: the first three carry a sign before their value.</summary>
    public const int LongerMinutes = 1, LongerPercent = 2, MoreOre = 3, MoreSearches = 4, LargeCartChance = 5;

    /// <summary>
    /// Files the technologies by group, then by level, in the order given: a later row of the same group and level replaces an
    /// earlier one.
    /// </summary>
    public static Dictionary<int, Dictionary<int, Wakuangkeji>> Index(IEnumerable<Wakuangkeji> rows)
    {
        var index = new Dictionary<int, Dictionary<int, Wakuangkeji>>();
        foreach (var row in rows)
        {
            if (!index.TryGetValue(row.Group, out var levels))
                index[row.Group] = levels = [];
            levels[row.Levels] = row;
        }

        return index;
    }

    /// <summary>The row of a group at a level in such an index, or null for a group or a level that has none.</summary>
    public static Wakuangkeji? Row(this Dictionary<int, Dictionary<int, Wakuangkeji>> index, int group, int level) =>
        index.TryGetValue(group, out var levels) ? levels.GetValueOrDefault(level) : null;

    /// <summary>
    /// Sums what technologies at these levels (by group) give of one kind of effect. A kind with a sign adds its value when the
    /// sign is "1" and takes it away otherwise; the others add theirs. A level without a row, or a figure that is no number,
    /// gives nothing.
    /// </summary>
    public static int EffectSum(IReadOnlyDictionary<int, int> levels, int kind, Func<int, int, Wakuangkeji?> rowOf)
    {
        var sum = 0;
        foreach (var (group, level) in levels)
        {
            foreach (var effect in rowOf(group, level)?.Shuxing ?? [])
            {
                var fields = effect.Split('#');
                if (Number(fields, 0) != kind)
                    continue;
                if (kind <= MoreOre)
                    sum += Number(fields, 2) is { } value ? (fields[1] == "1" ? value : -value) : 0;
                else
                    sum += Number(fields, 1) ?? 0;
            }
        }

        return sum;
    }

    /// <summary>The searches that a role with technologies at these levels (by group) may start in a day.</summary>
    public static int SearchesADay(IReadOnlyDictionary<int, int> levels, Func<int, int, Wakuangkeji?> rowOf) =>
        DailySearches + EffectSum(levels, MoreSearches, rowOf);

    /// <summary>
    /// The technologies, "group#level" each, that the row asks for and that these levels (by group) fall short of, in the row's
    /// order. An entry that is not two numbers asks nothing.
    /// </summary>
    public static List<(int Group, int Level)> Missing(Wakuangkeji row, IReadOnlyDictionary<int, int> levels)
    {
        var missing = new List<(int, int)>();
        foreach (var needed in row.NeedKeji)
        {
            var fields = needed.Split('#');
            if (Number(fields, 0) is { } group && Number(fields, 1) is { } level && levels.GetValueOrDefault(group) < level)
                missing.Add((group, level));
        }

        return missing;
    }

    private static int? Number(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], CultureInfo.InvariantCulture, out var value) ? value : null;
}

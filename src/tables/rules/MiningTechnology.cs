using System.Globalization;

namespace PlanTable;

/// <summary>What the mining technologies give, each effect of a row being its kind, then its figures, joined by "#".</summary>
public static class MiningTechnology
{
    /// <summary>The kinds of effect: the first three carry a sign before their value.</summary>
    public const int LongerMinutes = 1, LongerPercent = 2, MoreOre = 3, MoreSearches = 4, LargeCartChance = 5;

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

    private static int? Number(string[] fields, int index) =>
        index < fields.Length && int.TryParse(fields[index], CultureInfo.InvariantCulture, out var value) ? value : null;
}

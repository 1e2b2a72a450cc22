namespace PlanTable;

/// <summary>
/// A column of values by level, from level 1 on, written run by run. Each run goes on from the stored value before it, so
/// that what one level loses to rounding stays lost.
/// </summary>
internal sealed class Curve
{
    private readonly List<long> values = [];

    /// <summary>The last level that has a value.</summary>
    public int Count => values.Count;

    /// <summary>The value at a level, for a column of 32-bit numbers.</summary>
    public int this[int level] => checked((int)values[level - 1]);

    /// <summary>Starts a column with the values of its first levels.</summary>
    public static Curve From(params ReadOnlySpan<long> first) => new Curve().Then(first);

    /// <summary>The value at a level, for a column of 64-bit numbers.</summary>
    public long Long(int level) => values[level - 1];

    /// <summary>Gives the next levels these values.</summary>
    public Curve Then(params ReadOnlySpan<long> next)
    {
        foreach (var value in next)
            values.Add(value);
        return this;
    }

    /// <summary>Each level up to <paramref name="through"/> is the one before plus <paramref name="step"/>.</summary>
    public Curve Add(long step, int through) => Grow(100, through, after: step);

    /// <summary>
    /// Each level up to <paramref name="through"/> is (the one before + <paramref name="before"/>) × the percentage, rounded
    /// down, plus <paramref name="after"/>.
    /// </summary>
    public Curve Grow(int percent, int through, long before = 0, long after = 0)
    {
        while (values.Count < through)
            values.Add((values[^1] + before) * percent / 100 + after);
        return this;
    }

    /// <summary>Like <see cref="Grow"/>, but to the nearest multiple of <paramref name="unit"/>; a half goes up.</summary>
    public Curve GrowRounded(int percent, int through, long unit, long before = 0)
    {
        while (values.Count < through)
            values.Add(((values[^1] + before) * percent + 50 * unit) / (100 * unit) * unit);
        return this;
    }
}

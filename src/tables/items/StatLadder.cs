namespace PlanTable;

/// <summary>How a stat grows along a run of items: the multiples of its first value, step by step.</summary>
internal sealed class StatLadder(decimal[] multiples)
{
    /// <summary>A fifth more with each step.</summary>
    public static readonly StatLadder Geometric = Compound([1], 1.2m);

    /// <summary>Even steps up to six times, then 20, 15, 13 and from there on 12 percent more.</summary>
    public static readonly StatLadder Stepped = Compound([1, 2, 3, 4, 5, 6, 7.2m, 8.28m, 9.3564m], 1.12m);

    /// <summary>Even steps up to five times, then 18 percent more: the warrior's high tiers.</summary>
    public static readonly StatLadder Steep = Compound([1, 2, 3, 4, 5], 1.18m);

    /// <summary>Whole multiples up to twenty times.</summary>
    public static readonly StatLadder Whole = new([1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 15, 20]);

    private const int Steps = 12;

    /// <summary>Returns the ladder that begins with the given multiples and then grows by one factor with each step.</summary>
    public static StatLadder Compound(decimal[] start, decimal factor)
    {
        var multiples = new decimal[Steps];
        for (var step = 0; step < Steps; step++)
            multiples[step] = step < start.Length ? start[step] : multiples[step - 1] * factor;
        return new StatLadder(multiples);
    }

    /// <summary>Returns the value at a step (0 is the first), rounded down once from the exact product.</summary>
    public int At(int step, int first) => (int)(first * multiples[step]);
}

namespace PlanTable;

/// <summary>The columns that activation and refining have in common, level for level.</summary>
internal static class TwinLadder
{
    public const int Levels = 99;

    // Level 10 is 1000 short of its run. The rounding unit grows where the price passes ten million.
    public static readonly Curve Gold = Curve.From(20_000, 30_000)
        .Add(20_000, through: 9).Then(189_000, 210_000).Add(20_000, through: 15)
        .GrowRounded(105, through: 76, unit: 10_000, before: 10_000)
        .GrowRounded(105, through: Levels, unit: 100_000, before: 10_000);

    public static readonly Curve Percent = Curve.From(1)
        .Add(1, through: 30).Add(2, through: 50).Add(3, through: 70).Add(4, through: 80).Add(5, through: 90)
        .Add(10, through: Levels);

    public static readonly Curve SmallBonus = Curve.From(1, 1, 2, 2, 2).Grow(105, through: Levels, before: 1);

    public static readonly Curve LargeBonus = Curve.From(3)
        .Grow(120, through: 10, before: 2).Grow(110, through: 20, before: 2).Grow(105, through: Levels, before: 2);
}

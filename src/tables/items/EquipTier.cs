namespace PlanTable;

/// <summary>One step of the equipment grid: what all its pieces have in common, whatever their job and line.</summary>
internal sealed class EquipTier(int level, int price, int marketPrice, int grade)
{
#pragma warning disable format
    /// <summary>The tiers T1 to T12. Only weapons reach the last.</summary>
    public static readonly EquipTier[] Low =
    [
        //  level  price  market  grade
        new(    1,    20,    200,     1),
        new(   10,    24,    500,     1),
        new(   25,    28,   1000,     1),
        new(   40,    32,   1500,     2),
        new(   60,    37,   2000,     2),
        new(   80,    42,   3000,     2),
        new(  100,    47,   4000,     3),
        new(  110,    52,   5000,     3),
        new(  120,    58,   8000,     3),
        new(  130,    64,  10000,     4),
        new(  140,    70,  15000,     4),
        new(  140,    76,  20000,     4),
    ];

    /// <summary>The tiers H1 to H10.</summary>
    public static readonly EquipTier[] High =
    [
        new(  150,    72,  12000,     3),
        new(  160,    78,  15000,     3),
        new(  170,    85,  18000,     3),
        new(  180,    92,  20000,     4),
        new(  190,   100,  25000,     4),
        new(  200,   108,  30000,     4),
        new(  210,   116,  35000,     5),
        new(  220,   125,  40000,     5),
        new(  230,   135,  45000,     5),
        new(  240,   144,  50000,     5),
    ];
#pragma warning restore format

    public readonly int Level = level;
    public readonly int Price = price;
    public readonly int MarketPrice = marketPrice;

    /// <summary>Which of a job's five descriptions the pieces carry, from 1.</summary>
    public readonly int Grade = grade;
}

namespace PlanTable;

// What the pack of each field map is like whatever its strength. The late packs borrow these habits.
internal static partial class MonsterRows
{
#pragma warning disable format
    private static readonly Habits woodland = new(FirstHit: 13, BossHit: 61, Recovery: [5, 10, 15],
        Levels: [  2,   4,   6,   9,  12,  14,  17,  19,   5],
        Views:  [  6,   6,   6,   6,   6,   6,   7,   8,   9],
        Ranges: [  1,   1,   2,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits moor = new(FirstHit: 100, BossHit: 165, Recovery: [40, 50, 100],
        Levels: [ 20,  22,  24,  26,  30,  36,  39,  52,  47],
        Views:  [  6,   6,   7,   7,   7,   7,   8,   9,   9],
        Ranges: [  1,   1,   2,   1,   2,   1,   1,   2,   1]);

    private static readonly Habits mine = new(FirstHit: 140, BossHit: 242, Recovery: [200, 300, 400],
        Levels: [ 34,  38,  40,  42,  44,  46,  48,  55,  55],
        Views:  [  7,   7,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   2,   1,   1,   2,   1,   1,   2,   1]);

    private static readonly Habits marsh = new(FirstHit: 235, BossHit: 330, Recovery: [600, 800, 1000],
        Levels: [ 47,  50,  54,  57,  60,  62,  64,  67,  62],
        Views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   1,   2,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits snowfield = new(FirstHit: 250, BossHit: 363, Recovery: [800, 1000, 1200],
        Levels: [ 56,  60,  62,  64,  68,  72,  76,  80,  68],
        Views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   2,   1,   1,   2,   1,   2,   1,   1]);

    private static readonly Habits desert = new(FirstHit: 365, BossHit: 605, Recovery: [1200, 1400, 1600],
        Levels: [ 72,  76,  80,  82,  84,  88,  90,  93,  84],
        Views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   1,   1,   2,   1,   1,   1,   2,   1]);

    private static readonly Habits volcano = new(FirstHit: 385, BossHit: 698, Recovery: [1600, 1800, 2000],
        Levels: [ 75,  78,  83,  86,  95,  96, 100, 108,   1],
        Views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   2,   1,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits crater = new(FirstHit: 490, BossHit: 808, Recovery: [2000, 2200, 2400],
        Levels: [ 88,  92,  95, 101, 105, 109, 112, 115,  99],
        Views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        Ranges: [  1,   1,   2,   1,   1,   1,   1,   2,   1]);
#pragma warning restore format

    private static readonly Habits battlefield = crater with { Recovery = [2400, 2600, 2800] };

    /// <summary>Levels, views and ranges go by position; only the last three of a pack recover hit points.</summary>
    private sealed record Habits(int FirstHit, int BossHit, int[] Recovery, int[] Levels, int[] Views, int[] Ranges);
}

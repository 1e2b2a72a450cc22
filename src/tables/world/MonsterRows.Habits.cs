/*
 * Holds the levels, sight, reach, accuracy and recovery that AddPack reads for each pack of nine,
 * apart from the figures listed with the pack. An instance may serve several packs, so an edit
 * reaches all of them: desert, for example, shapes those that start at 46, 1001 and 1046. The
 * objects are built once, as static fields, and only read after that.
 */
namespace PlanTable;

// What the pack of each field map is like whatever its strength. The late packs borrow these habits.
internal static partial class MonsterRows
{
#pragma warning disable format
    /// <summary>
    /// The three lists need nine entries, one for each position, with the boss last. Its level need
    /// not be the highest: here it is 5, after 19 for the eighth monster.
    /// </summary>
    private static readonly Habits woodland = new(firstHit: 13, bossHit: 61, recovery: [5, 10, 15],
        levels: [  2,   4,   6,   9,  12,  14,  17,  19,   5],
        views:  [  6,   6,   6,   6,   6,   6,   7,   8,   9],
        ranges: [  1,   1,   2,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits moor = new(firstHit: 100, bossHit: 165, recovery: [40, 50, 100],
        levels: [ 20,  22,  24,  26,  30,  36,  39,  52,  47],
        views:  [  6,   6,   7,   7,   7,   7,   8,   9,   9],
        ranges: [  1,   1,   2,   1,   2,   1,   1,   2,   1]);

    private static readonly Habits mine = new(firstHit: 140, bossHit: 242, recovery: [200, 300, 400],
        levels: [ 34,  38,  40,  42,  44,  46,  48,  55,  55],
        views:  [  7,   7,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   2,   1,   1,   2,   1,   1,   2,   1]);

    private static readonly Habits marsh = new(firstHit: 235, bossHit: 330, recovery: [600, 800, 1000],
        levels: [ 47,  50,  54,  57,  60,  62,  64,  67,  62],
        views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   1,   2,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits snowfield = new(firstHit: 250, bossHit: 363, recovery: [800, 1000, 1200],
        levels: [ 56,  60,  62,  64,  68,  72,  76,  80,  68],
        views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   2,   1,   1,   2,   1,   2,   1,   1]);

    private static readonly Habits desert = new(firstHit: 365, bossHit: 605, recovery: [1200, 1400, 1600],
        levels: [ 72,  76,  80,  82,  84,  88,  90,  93,  84],
        views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   1,   1,   2,   1,   1,   1,   2,   1]);

    private static readonly Habits volcano = new(firstHit: 385, bossHit: 698, recovery: [1600, 1800, 2000],
        levels: [ 75,  78,  83,  86,  95,  96, 100, 108,   1],
        views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   2,   1,   1,   1,   1,   2,   1,   1]);

    private static readonly Habits crater = new(firstHit: 490, bossHit: 808, recovery: [2000, 2200, 2400],
        levels: [ 88,  92,  95, 101, 105, 109, 112, 115,  99],
        views:  [  8,   8,   7,   7,   7,   7,   8,   8,   9],
        ranges: [  1,   1,   2,   1,   1,   1,   1,   2,   1]);
#pragma warning restore format

    /// <summary>
    /// Must stay below crater, since static fields in one file are set in textual order and crater
    /// would otherwise still be null. The three lists are crater's own arrays, not copies, so a
    /// change to them there shows here too.
    /// </summary>
    private static readonly Habits battlefield =
        new(crater.FirstHit, crater.BossHit, recovery: [2400, 2600, 2800], crater.Levels, crater.Views, crater.Ranges);

    /// <summary>Levels, views and ranges go by position; only the last three of a pack recover hit points.</summary>
    private sealed class Habits(int firstHit, int bossHit, int[] recovery, int[] levels, int[] views, int[] ranges)
    {
        public readonly int FirstHit = firstHit;
        public readonly int BossHit = bossHit;
        /// <summary>
        /// Three values, for ranks 1, 2 and 3 in that order. In the mine pack, monsters 25, 26 and
        /// 27 recover 200, 300 and 400.
        /// </summary>
        public readonly int[] Recovery = recovery;
        public readonly int[] Levels = levels;
        public readonly int[] Views = views;
        public readonly int[] Ranges = ranges;
    }
}

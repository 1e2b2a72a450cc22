/*
 * Builds the book entries for monster kills, from packs of nine and event tiers of twelve. Build
 * gives each group its first entry id and first monster id, and AddPack or AddTier counts both
 * upwards in step. Each entry then goes through Row, which takes the name and sprite from
 * Bestiary, so only the level, kills and reward are set here.
 */
namespace PlanTable;

internal static class TujianShowRows
{
    public static List<TujianShow> Build()
    {
        // The capacity matches the calls below: eleven packs of nine make 99, and six tiers of
        // twelve make 72.
        var rows = new List<TujianShow>(171);
#pragma warning disable format
        //             id  monster  level  kills  boss kills  reward  boss reward
        AddPack(rows,   1,       1,     1,  2000,       1500,      2,          20);
        AddPack(rows,  10,      10,     1,  1500,       1300,      5,          50);
        AddPack(rows,  19,      19,     5,  1000,        800,     10,        1000);
        AddPack(rows,  28,      28,    10,   500,        300,     20,         200);
        AddPack(rows,  37,      37,    15,   300,        200,     40,         400);
        AddPack(rows,  46,      46,    20,   250,        150,     60,         600);
        AddPack(rows,  55,      55,    25,   200,        100,     80,         800);
        AddPack(rows,  64,      64,    30,   150,         50,    100,        1000);
        // Entry ids and monster ids part here: entries 73 to 81 show monsters 97 to 105, while the
        // tier after it goes back to monster 73.
        AddPack(rows,  73,      97,    35,   100,         40,    150,        1500);

        //             id  monster  first two  kills  levels                rewards
        AddTier(rows,  82,      73,        70,    70, [ 40,  40,  40,  45], [ 20,  20,  50,  50, 100, 150]);
        // Each tier fills only twelve ids, so after 82 to 93 this one starts at 106 and leaves 94
        // to 105 unused. Ids therefore cannot be derived from a row's position.
        AddTier(rows, 106,     120,        50,    50, [ 50,  55,  60,  65], [ 40,  40, 100, 100, 150, 200]);
        AddTier(rows, 130,     144,        40,    40, [ 70,  75,  80,  85], [ 60,  60, 150, 150, 250, 300]);
        AddTier(rows, 154,     168,        40,    30, [ 90,  95, 100, 105], [ 80,  80, 200, 200, 350, 400]);
        AddTier(rows, 178,     192,        30,    20, [110, 115, 120, 125], [100, 100, 250, 250, 450, 500]);
        AddTier(rows, 202,     216,        25,    15, [130, 135, 140, 145], [120, 120, 300, 300, 550, 600]);

        //             id  monster  level  kills  boss kills  reward  boss reward
        AddPack(rows, 214,    1001,    80,    12,         12,    200,        2000);
        AddPack(rows, 223,    1010,    90,    12,         12,    250,        2500);
#pragma warning restore format
        return rows;
    }

    /// <summary>Adds eight monsters and their boss.</summary>
    private static void AddPack(
        List<TujianShow> rows, int firstId, int firstMonster, int level, int kills, int bossKills, int reward, int bossReward)
    {
        for (var i = 0; i < 8; i++)
            rows.Add(Row(firstId + i, firstMonster + i, level, kills, reward));
        // The boss takes the ninth id of both runs and shares the pack's level, but has its own
        // kill count and reward.
        rows.Add(Row(firstId + 8, firstMonster + 8, level, bossKills, bossReward));
    }

    /// <summary>Adds the twelve monsters of an event tier. A level holds for three of them, the rewards for each half.</summary>
    private static void AddTier(
        List<TujianShow> rows, int firstId, int firstMonster, int firstTwoKills, int kills, int[] levels, int[] rewards)
    {
        // For i = 7 the level is levels[2] and the reward rewards[1]. The arrays thus need four
        // and six entries, and the separate kill count reaches only i = 0 and 1.
        for (var i = 0; i < 12; i++)
            rows.Add(Row(firstId + i, firstMonster + i, levels[i / 3], i < 2 ? firstTwoKills : kills, rewards[i % 6]));
    }

    private static TujianShow Row(int id, int monsterId, int level, int kills, int reward)
    {
        var creature = Bestiary.Of(monsterId);
        return new TujianShow
        {
            Id = id,
            MonName = monsterId,
            Img = creature.Sprite,
            Needlevel = level,
            ShowName = creature.Name,
            RewardNeed = kills,
            RewardItem = [Compact.Of(ItemId.BoundDiamonds, reward)],
        };
    }
}

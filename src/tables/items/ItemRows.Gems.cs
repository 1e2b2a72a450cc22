/*
 * Builds eighty gems in two passes. AddGems first creates the ten levels of each group in order,
 * then AddGemStat returns to those rows and adds their attributes. GemIndex links the passes: it
 * gives a gem's place in the list, from which its id and icon also follow.
 */
namespace PlanTable;

// The gems: eight groups of ten levels. A position holds one gem of each group.
internal static partial class ItemRows
{
    private const int FirstGem = 489, FirstGemGroup = 101, FirstGemLooks = 801, GemLevels = 10;

    /// <summary>
    /// The AddGems calls must go through groups 101 to 108 in order and come before the AddGemStat
    /// calls, because rows are found by position. In another order stats would land on the wrong
    /// gems.
    /// </summary>
    private static List<Item> Gems()
    {
        var gems = new List<Item>(8 * GemLevels);
#pragma warning disable format
        //            group  price  name      description
        AddGems(gems,   101,     1, "石榴石", "镶嵌后提升攻击，红得像炉膛里的炭。");
        AddGems(gems,   102,   500, "紫萤石", "镶嵌后提升魔法，在暗处幽幽发亮。");
        AddGems(gems,   103,   500, "月光石", "镶嵌后提升魔防，咒语会从它表面滑开。");
        AddGems(gems,   104,   500, "绿松石", "镶嵌后提升血量上限，带着林地的生机。");
        AddGems(gems,   105,   500, "虎眼石", "镶嵌后提升物防，它的目光从不退让。");
        AddGems(gems,   106,   500, "红珊瑚", "镶嵌后按百分比提升血量，荒泽曾经是一片海。");
        AddGems(gems,   107,   500, "金琥珀", "镶嵌后提升经验获取，封着上个纪元的记忆。");
        AddGems(gems,   108,   500, "青金石", "镶嵌后提升蓝量上限，像一小片夜空。");

        //               group  attribute  value at levels 1 to 10
        AddGemStat(gems,   101,         5, [ 1,  2,  3,  4,   6,  10,  15,  22,   34,   51]);
        // This second row gives group 101 its upper attack limit beside the lower one; group 102
        // has the same pair for magic.
        AddGemStat(gems,   101,         6, [ 2,  4,  6,  9,  13,  20,  30,  45,   68,  102]);
        AddGemStat(gems,   102,         7, [ 1,  2,  3,  3,   5,   6,   7,   8,   10,   12]);
        AddGemStat(gems,   102,         8, [ 2,  4,  6,  9,  13,  20,  30,  45,   68,  102]);
        AddGemStat(gems,   103,        10, [ 3,  6,  9, 13,  20,  30,  45,  68,  102,  153]);
        AddGemStat(gems,   104,         1, [10, 20, 36, 64, 116, 209, 377, 680, 1224, 2203]);
        AddGemStat(gems,   105,         9, [ 3,  6,  9, 13,  20,  30,  45,  68,  102,  153]);
        AddGemStat(gems,   106,        24, [ 5, 10, 20, 35,  50,  70, 100, 130,  160,  200]);
        AddGemStat(gems,   107,        19, [ 1,  2,  3,  4,   5,   6,   7,   8,    9,   10]);
        AddGemStat(gems,   108,         2, [15, 27, 48, 87, 157, 283, 510, 918, 1652, 2975]);
#pragma warning restore format

        // The best magic gem is the one that departs from its group.
        var oddGem = gems[508 - FirstGem];
        // Id 508 is index 19, level 10 of group 102. The rest of its group costs 500.
        oddGem.Price = 1;
        oddGem.Block = "1#2";
        return gems;
    }

    private static void AddGems(List<Item> gems, int group, int price, string name, string describe)
    {
        for (var level = 1; level <= GemLevels; level++)
        {
            var index = GemIndex(group, level);
            var looks = Compact.Of(FirstGemLooks + index);
            var row = Row(FirstGem + index, ItemKind.Gem, looks, price, 0, name + "+" + Compact.Of(level), describe);
            row.Suit = group;
            row.Rank = level;
            row.Shop = level >= 4;
            row.StorageType = GemStorage;
            gems.Add(row);
        }
    }

    /// <summary>
    /// The values hold one number per level, level 1 first; with fewer than ten the loop would
    /// throw.
    /// </summary>
    private static void AddGemStat(List<Item> gems, int group, int attribute, ReadOnlySpan<int> values)
    {
        for (var level = 1; level <= GemLevels; level++)
            gems[GemIndex(group, level)].Attribute.Add(Compact.Of(attribute, values[level - 1]));
    }

    /// <summary>
    /// Group 106 at level 3 gives 5 * 10 + 3 - 1 = 52, hence id 541 and icon 853.
    /// </summary>
    private static int GemIndex(int group, int level) => (group - FirstGemGroup) * GemLevels + level - 1;
}

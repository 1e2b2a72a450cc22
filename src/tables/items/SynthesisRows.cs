/*
 * Builds the recipe list from three sources: a written table of materials, and computed runs for
 * gems and for chests. Gems and chests both go through Merge, which turns three equal items into
 * one of the next level and adds a stone at the higher levels. All recipes start in Row, which
 * puts them on the materials tab until Merge changes it. The sources add their recipes out of id
 * order, so Build sorts at the end.
 */
using static PlanTable.ItemId;

namespace PlanTable;

/// <summary>The recipes, in the order of their ids, which is the order on every tab.</summary>
internal static class SynthesisRows
{
    private const int MaterialsTab = 1, GemsTab = 2, ChestsTab = 3;

    /// <summary>From this level on, merging three gems or chests takes a stone as well.</summary>
    private const int FirstLevelWithStone = 5;

    public static List<Synthesis> Build()
    {
        var rows = new List<Synthesis>(117);
        rows.AddRange(Materials());
        AddGems(rows);
        AddChests(rows);
        // The sort is not stable, so ids must stay unique across the three sources for the order
        // to be fixed. The first gem group, for one, has ids 92 to 100 but is added before 9 to
        // 17.
        rows.Sort((a, b) => a.Id.CompareTo(b.Id));
        return rows;
    }

#pragma warning disable format
    /// <summary>
    /// An ingredient is repeated once for each unit, so recipe 101 takes five of 428 and one of
    /// 426. Recipes 101 and 102 are two ways to the same product. Item 800 is bound diamonds, which
    /// recipe 127 yields and recipes 101 and 103 charge as the fee.
    /// </summary>
    private static Synthesis[] Materials() =>
    [
        //   id  product    fee         equipment  ingredients
        Row(  1, "606#1",   "1#20000",  "",        [416, 428, 430, 429]),
        Row(  2, "607#1",   "1#20000",  "",        [417, 428, 430, 429]),
        Row(  3, "609#1",   "1#20000",  "",        [418, 428, 430, 429]),
        Row(  4, "608#1",   "1#20000",  "",        [419, 428, 430, 429]),
        Row(  5, "402#1",   "1#20000",  "",        [416, 416, 426]),
        Row(  6, "403#1",   "1#20000",  "",        [417, 417, 426]),
        Row(  7, "405#1",   "1#20000",  "",        [418, 418, 426]),
        Row(  8, "404#1",   "1#20000",  "",        [419, 419, 426]),
        Row( 72, "415#1",   "1#20000",  "",        [402, 403, 404, 405, 427]),
        Row( 75, "414#1",   "1#20000",  "",        [421, 423, 424, 425, 427]),
        Row( 76, "435#1",   "1#10000",  "",        [436, 437, 427]),
        Row( 77, "438#1",   "1#10000",  "",        [439, 440, 427]),
        Row( 78, "595#1",   "1#20000",  "-1#4#1",  [427, 428, 429]),
        Row( 79, "388#1",   "1#50000",  "595#4#1", [427, 428, 429, 430]),
        Row( 91, "441#1",   "1#410000", "",        [422, 427, 426, 433]),
        Row(101, "431#1",   "800#100",  "",        [428, 428, 428, 428, 428, 426]),
        Row(102, "431#1",   "1#20000",  "",        [429, 429, 429, 429, 429, 426]),
        Row(103, "387#1",   "800#100",  "",        [431, 431, 431, 431, 431, 427]),
        Row(104, "429#1",   "1#10000",  "",        [428, 428]),
        Row(125, "614#1",   "1#20000",  "",        [434, 434, 434]),
        Row(126, "615#1",   "1#20000",  "",        [614, 614, 614]),
        Row(127, "800#100", "1#100000", "",        [713, 713, 713, 713, 713]),
    ];
#pragma warning restore format

    private static void AddGems(List<Synthesis> rows)
    {
        // The first recipe of each gem group, in the order of the gems' ids.
        ReadOnlySpan<int> firstIds = [92, 9, 18, 27, 36, 45, 54, 63];
        for (var group = 0; group < firstIds.Length; group++)
        {
            for (var level = 1; level <= 9; level++)
            {
                var id = firstIds[group] + level - 1;
                // Each group owns ten consecutive ids, one for each level. Group 1 at level 3 is
                // recipe 9 + 2 = 11, which turns gem 489 + 10 + 2 = 501 into 502. The loop stops
                // at level 9 because the tenth gem has no successor in its group.
                var gem = 489 + 10 * group + level - 1;
                // Recipe 100 is the last merge of the first group, the only gem recipe at half the
                // fee.
                var fee = Compact.Of(Gold, id == 100 ? 10_000 : 20_000);
                rows.Add(Merge(id, GemsTab, gem, level, FusionStone, fee, gem + 1));
            }
        }
    }

    private static void AddChests(List<Synthesis> rows)
    {
        // Ten levels fill recipes 105 to 114 and 115 to 124 exactly. An eleventh pass would give
        // the first run id 115 again and the second run 125, which a material recipe holds.
        for (var level = 1; level <= 10; level++)
        {
            rows.Add(Chest(104 + level, 570 + level, level, FusionStone, 571 + level));
            rows.Add(Chest(114 + level, 582 + level, level, CreationStone, 583 + level));
        }

        rows.Add(Chest(128, chest: 581, level: 11, FusionStone, product: 582));
        rows.Add(Chest(138, chest: 593, level: 11, CreationStone, product: 594));
        // The set chests' ids jump after level 12, so the product is written out: 594 + 1 would be
        // the rune sword, item 595.
        rows.Add(Chest(139, chest: 594, level: 12, CreationStone, product: 1515));
    }

    private static Synthesis Chest(int id, int chest, int level, int stone, int product)
    {
        var productLevel = level + 1;
        // The fee follows the product's level, by 5 up to level 6 and by 10 after it: product
        // level 2 costs 10, level 6 costs 30, level 7 costs 40 and level 13 costs 100.
        var fee = productLevel <= 6 ? 5 * productLevel : 10 * (productLevel - 3);
        return Merge(id, ChestsTab, chest, level, stone, Compact.Of(BoundDiamonds, fee), product);
    }

    private static Synthesis Merge(int id, int tab, int item, int level, int stone, string fee, int product)
    {
        var row = Row(id, Compact.Of(product, 1), fee, "", [item, item, item]);
        row.Fenlei = tab;
        // The level is that of the items put in, not of the product: merging three of level 4
        // takes no stone, three of level 5 takes one.
        if (level >= FirstLevelWithStone)
            row.Deduct.Add(stone);
        return row;
    }

    /// <summary>
    /// The ingredients are copied into a new list, which is why Merge can add a stone to it
    /// afterwards.
    /// </summary>
    private static Synthesis Row(int id, string product, string fee, string equipment, ReadOnlySpan<int> ingredients) =>
        new() { Id = id, Deduct = [.. ingredients], Fenlei = MaterialsTab, Deduct1 = equipment, Cost = [fee], Reward = product };
}

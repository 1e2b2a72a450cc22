/*
 * Makes the item rows of the stones and of two runs of equipment chests, which Build collects
 * through Stones and Chests. A stone is one line of a table that Stone turns into a row, while a
 * chest is computed by AddChests from its level, so id, looks, price and drop group move together.
 * Both end up as ItemKind.Stone. The stone constants used here are display names; SynthesisRows
 * uses the same identifiers for item ids.
 */
using static PlanTable.MaterialNames;

namespace PlanTable;

// The stones that are dropped on equipment, and the two ladders of equipment chests.
internal static partial class ItemRows
{
    /// <summary>
    /// Each market price list needs an entry for every one of these levels, and the low and high
    /// tiers together must reach as far, or AddChests fails on an index.
    /// </summary>
    private const int ChestLevels = 21;

    /// <summary>Chests up to this level have the ladder's first run of ids and fit the material storage.</summary>
    private const int LastStoredChest = 12;

#pragma warning disable format
    private static Item[] Stones() =>
    [
        //     id  looks  price  market  trade  sound   name           description                           use effect
        Stone(428,   751,   500,     50, false, Chime,  TemperStone,   "拖到装备上进行强化，最高可至+6。"),
        Stone(429,   752,   500,     50, false, Chime,  ForgeStone,    "拖到装备上进行强化，+6之后可能失败。"),
        Stone(430,   753,   500,     50, false, Chime,  PlusStone,     "拖到装备上，提升它的追加等级。"),
        Stone(426,   749,     1,   1000, true,  Silent, CreationStone, "重铸一件装备，此后它无法再被改造。", "13"),
        Stone(427,   750,   500,    900, true,  Chime,  FusionStone,   "许多合成都少不了的材料。"),
        Stone(431,   754,   500,   1500, false, Chime,  "坚心宝石",    "拖到装备上进行强化，最高可至+7。"),
        Stone(387,   700,   500,   1500, false, Chime,  "不朽宝石",    "拖到装备上进行强化，最高可至+9。"),
        Stone(603,   786,  3000,      0, false, Chime,  "点化秘石",    "使一件普通装备成为卓越装备。",       "7#10000#1000"),
    ];

    /// <summary>
    /// Indexed by level minus one. The price starts again low where the second run of ids begins:
    /// level 12 costs 2000, level 13 only 150.
    /// </summary>
    private static ReadOnlySpan<int> ExcellentChestMarketPrices =>
        [ 50, 100, 150, 200, 300, 400,  500,  750, 1000, 1250, 1500, 2000, 150, 200, 300,  400,  500,  750, 1000, 1250, 1250];

    private static ReadOnlySpan<int> SetChestMarketPrices =>
        [100, 200, 300, 400, 600, 800, 1000, 1500, 2000, 2500, 3000, 4000, 400, 600, 800, 1000, 1500, 2000, 2500, 3000, 4000];
#pragma warning restore format

    private static Item Stone(
        int id, int looks, int price, int marketPrice, bool tradable, string sound, string name, string describe,
        string effect = "")
    {
        var row = Goods(id, looks, price, marketPrice, name, describe, effect, sound);
        // Set after Goods returns, so that the stone kind replaces whatever kind Goods gave the
        // row.
        row.Type = ItemKind.Stone;
        row.Shop = tradable;
        return row;
    }

    private static List<Item> Chests()
    {
        var rows = new List<Item>(2 * ChestLevels);
        AddChests(rows, "卓越", firstId: 571, laterId: 1502, firstLooks: 2001, firstDropGroup: 1, ExcellentChestMarketPrices);
        AddChests(rows, "套装", firstId: 583, laterId: 1515, firstLooks: 3001, firstDropGroup: 101, SetChestMarketPrices);
        return rows;
    }

    private static void AddChests(
        List<Item> rows, string quality, int firstId, int laterId, int firstLooks, int firstDropGroup,
        ReadOnlySpan<int> marketPrices)
    {
        for (var step = 0; step < ChestLevels; step++)
        {
            var level = step + 1;
            var stored = level <= LastStoredChest;
            // Here laterId is the id of level 13 itself: the excellent run gives 571 + 11 = 582
            // for level 12 and 1502 + 12 - 12 = 1502 for level 13. SynthesisRows repeats these ids
            // as plain numbers, so a moved run needs its recipes changed as well.
            var id = stored ? firstId + step : laterId + step - LastStoredChest;

            // The drop groups pass over the last low tier, which has weapons only.
            var tier = step < EquipGrid.FullLowTiers ? EquipTier.Low[step] : EquipTier.High[step - EquipGrid.FullLowTiers];
            var name = quality + "宝箱+" + Compact.Of(level);
            var describe = "打开后随机获得一件装等" + Compact.Of(tier.Level) + "的" + quality + "品质装备。";

            var row = Row(id, ItemKind.Stone, Compact.Of(firstLooks + step), 2000, marketPrices[step], name, describe);
            row.Rank = level;
            row.level = 10 * level;
            // Each chest has its own group, counted by step and not by tier: 1 to 21 for the
            // excellent run, 101 to 121 for the sets.
            row.Shape = Compact.Of(4, firstDropGroup + step);
            row.Shop = level >= 3;
            row.StorageType = stored ? MaterialStorage : NoStorage;
            rows.Add(row);
        }
    }
}

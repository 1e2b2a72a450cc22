/*
 * Builds the shop's offers from a table in code. Build returns one GroceryStore for each line of
 * the table, and Row turns the plain numbers of a line into fields, packing item, count, currency
 * and price into the single GoodsInfo string. Diamonds and Gold come from ItemId through the
 * static using, so a currency is itself an item id. Nothing is cached here: each call of Build
 * makes new objects.
 */
using static PlanTable.ItemId;

namespace PlanTable;

internal static class GroceryStoreRows
{
    /// <summary>
    /// These go into Type unchanged, so they must stay equal to the tab numbers that are documented
    /// there.
    /// </summary>
    private const int Potions = 1, Materials = 2, Sundries = 3;

    /// <summary>
    /// The ids are written by hand and have gaps, with no 30 and none from 39 to 42, so give a new
    /// row an id that is not in use. The price is for the whole bundle: row 14 asks 1000 diamonds
    /// for 10 of item 386, or 100 apiece. An item may appear twice: 610 costs 100 diamonds in row 1
    /// and 200,000 gold in row 29.
    /// </summary>
    public static GroceryStore[] Build() =>
    [
#pragma warning disable format
        //  id  tab        item  count  currency      price  limit
        Row( 1, Potions,    610,     1, Diamonds,       100,    -1),
        Row( 2, Potions,    374,     1, Gold,           200,    -1),
        Row( 3, Potions,    375,     1, Gold,           500,    -1),
        Row( 4, Potions,    376,     1, Gold,          2000,    -1),
        Row( 5, Potions,    377,     1, Gold,          5000,    -1),
        Row( 6, Potions,    378,     1, Gold,        20_000,    -1),
        Row( 7, Potions,    379,     1, Gold,           200,    -1),
        Row( 8, Potions,    380,     1, Gold,           500,    -1),
        Row( 9, Potions,    381,     1, Gold,          2000,    -1),
        Row(10, Potions,    382,     1, Gold,          5000,    -1),
        Row(11, Potions,    383,     1, Gold,        20_000,    -1),
        Row(12, Potions,    384,     1, Gold,          5000,    -1),
        Row(13, Potions,    385,     1, Gold,        20_000,    -1),
        Row(14, Potions,    386,    10, Diamonds,      1000,  9999),
        Row(15, Materials,  420,    10, Diamonds,      1000,   100),
        Row(16, Materials,  714,    10, Diamonds,      2000,   100),
        Row(17, Materials,  428,    10, Gold,     1_000_000,   500),
        Row(18, Materials,  429,    10, Diamonds,      1000,   500),
        Row(19, Materials,  430,    10, Diamonds,      1000,   500),
        Row(20, Sundries,   596,     1, Diamonds,       180,   100),
        Row(21, Sundries,   602,     1, Diamonds,      4000,    50),
        Row(22, Sundries,   601,     1, Diamonds,    15_000,    50),
        Row(23, Sundries,   604,     1, Diamonds,      5000,    50),
        Row(24, Sundries,   605,     1, Diamonds,      5000,    50),
        Row(25, Sundries,   606,     1, Diamonds,       500,    10),
        Row(26, Sundries,   607,     1, Diamonds,       500,    10),
        Row(27, Sundries,   608,     1, Diamonds,       500,    10),
        Row(28, Sundries,   609,     1, Diamonds,       500,    10),
        Row(29, Sundries,   610,     1, Gold,       200_000,     5),
        Row(31, Materials,  431,     1, Diamonds,      2500,   100),
        Row(32, Materials,  603,     1, Diamonds,      3500,    10),
        Row(33, Materials,  427,     1, Diamonds,      2000,   100),
        Row(34, Sundries,   414,     1, Diamonds,      5000,    50),
        Row(35, Sundries,   423,     1, Diamonds,       500,    20),
        Row(36, Sundries,   424,     1, Diamonds,       500,    20),
        Row(37, Sundries,   425,     1, Diamonds,       500,    20),
        Row(38, Materials,  614,    10, Diamonds,      2000,   100),
        Row(43, Materials,  712,    10, Diamonds,      2000,    10),
        Row(44, Sundries,   799,     1, Diamonds,       200,    72),
        Row(45, Sundries,   800,     1, Diamonds,         1,    -1),
#pragma warning restore format
    ];

    /// <summary>
    /// The limit is copied as it stands, so -1 reaches Max and means no limit there. Level is not
    /// set and stays 0.
    /// </summary>
    private static GroceryStore Row(int id, int tab, int item, int count, int currency, int price, int limit) =>
        new() { Id = id, Type = tab, GoodsInfo = Compact.Of(item, count, currency, price), Max = limit, Weight = 1 };
}

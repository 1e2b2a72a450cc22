/*
 * Assembles the whole item catalogue as one new list. Build calls a maker for each group of items,
 * and the makers start from Row, directly or through helpers, then overwrite the fields in which
 * their items differ. Row gives every item its own empty Attribute and NeedLevel lists, so filling
 * one item's list leaves the others alone. The constants here are shared by all the makers.
 */
namespace PlanTable;

/// <summary>The item catalogue. Its order shows: the mass storages list their items in it.</summary>
internal static partial class ItemRows
{
    private const int Strength = 1, Agility = 2, Health = 3, Knowledge = 4, AllPowers = 5;
    private const int NoStorage = 0, MaterialStorage = 1, GemStorage = 2;
    /// <summary>
    /// The values of a row's Second field. NoHand is 0, so a row that never sets Second cannot be
    /// held.
    /// </summary>
    private const int NoHand = 0, TwoHanded = 1, EitherHand = 2, MainHand = 3, OffHand = 4;

    // The arrival sounds.
    private const string Silent = "", Coins = "goldDrop", Clank = "equipDrop", Chime = "stoneStrength";

    public static List<Item> Build()
    {
        // One grid supplies both halves, because the low tiers and the high tiers stand at
        // different places in the catalogue.
        var grid = new Grid();
        // A starting capacity only: adding items does not require changing it, as the list grows
        // by itself.
        var rows = new List<Item>(923);
        rows.AddRange(Currencies());
        rows.AddRange(Stones());
        rows.AddRange(Materials());
        rows.AddRange(Potions());
        rows.AddRange(Supplies());
        rows.Add(RuneSword());
        rows.Add(LargestVoucher());
        rows.AddRange(Ores());
        rows.AddRange(grid.Low);
        rows.AddRange(Pets());
        rows.AddRange(Medals());
        rows.AddRange(Wings());
        rows.Add(WingEmbryo());
        rows.AddRange(Books());
        rows.AddRange(Gems());
        rows.AddRange(StarterWeapons());
        rows.Add(LanternStaff());
        rows.AddRange(grid.High);
        rows.AddRange(Chests());
        return rows;
    }

    /// <summary>Returns a row that holds the usual value in every other field.</summary>
    private static Item Row(int id, int kind, string looks, int price, int marketPrice, string name, string describe) => new()
    {
        Id = id,
        Name = name,
        Type = kind,
        Describe = describe,
        PetExp = -1,
        SymbolExp = -1,
        DropSound = Silent,
        Durability = "-1",
        Block = "1#1",
        Shape = "",
        Looks = looks,
        Attribute = [],
        NeedLevel = [],
        Price = price,
        Price2 = marketPrice,
    };
}

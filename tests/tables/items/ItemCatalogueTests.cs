/*
 * Guards the item table as a whole: the order of its rows, its names and descriptions, which items
 * carry a flag, how often each value of a column occurs, and sample rows. Two further tests tie
 * items to other numbers, books to skills and equipment to the rows of EquipSuit. Adding an item
 * therefore touches several tests at once: the order, the totals, and the id lists of the flags it
 * carries. Expected cells are written as RowText.Only prints them, for example "True" for a set
 * flag.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class ItemCatalogueTests
{
    [Fact]
    public void The_catalogue_keeps_its_order()
    {
        // Except takes these 35 ids out of 1000..1334, which leaves 300 pieces there, and keeps
        // the others in the order written. An id put to use must leave this list.
        var unused = Ids("1010 1021 1032 1043 1054 1065 1076 1087 1088 1099 1100 1111 1122 1133 1144 1155 1166 1177 1188 "
            + "1199 1200 1211 1212 1223 1234 1245 1256 1267 1278 1289 1300 1311 1312 1323 1324");
        var order = Ids("-1 -2 1 2 800 428..430 426 427 431 387 603 432 433 413 389 390 799 416..419 402..405 415 420..425 "
            + "435..440 414 374..386 601 602 604..610 715..717 611..613 616 434 614 615 441 707 595 596 709..714 3..373 388 "
            + "442..480 489..570 597..600 708 1000..1334 571..582 1502..1510 583..594 1515..1523");

        Assert.Equal(order.Except(unused), All<Item>().Select(item => item.Id));
    }

    [Fact]
    public void Every_item_has_a_name_of_its_own_and_all_but_the_counters_a_description()
    {
        Assert.Distinct(All<Item>().Select(item => item.Name));
        // A name is two to six Chinese characters, with a level such as "+10" at the end where it
        // has one. The crafting test on merging cuts names at that plus sign, so the form matters
        // beyond this check.
        Assert.All(All<Item>(), item => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}{2,6}(\+\d+)?$", item.Name));
        Assert.Equal([-1, -2, 1, 2, 800], All<Item>().Where(item => item.Describe == "").Select(item => item.Id));

        // The bag's confirmation calls this stone by name.
        Assert.Equal("星辉玉髓", Row<Item>(426).Name);
    }

    /// <summary>
    /// Intersect drops ids that have no row, so a range may run across gaps, as 1000..1523 does
    /// over 1335 to 1501. The matching items are sorted because the catalogue isn't in id order;
    /// the ids in a case must therefore be written in ascending order.
    /// </summary>
    [Theory]
    [InlineData("Type", "0", "-2 -1 1 2 616 707 800")]
    [InlineData("Type", "1", "374..386 389 390 402..405 413..421 423..425 432..441 596 601 602 604..615 709..717 799")]
    [InlineData("Type", "18", "387 422 426..431 571..594 603 1502..1523")]
    [InlineData("Sale", "True", "3..339 1000..1334")]
    [InlineData("Shop", "True", "3..361 426 427 446..449 454..457 462..468 471..473 476..478 492..498 502..508 512..518 "
        + "522..528 532..538 542..548 552..558 562..570 573..582 585..594 1000..1523")]
    [InlineData("StorageType", "1", "387 389 390 402..405 413..441 571..594 596 601..615 709 712..717 799")]
    [InlineData("StorageType", "2", "489..568")]
    [InlineData("DropSound", "equipDrop", "3..373 388 708 1000..1334")]
    [InlineData("DropSound", "stoneStrength", "387 427..431 596 603 606..615 715..717")]
    [InlineData("DropSound", "goldDrop", "1")]
    public void A_flag_is_set_on_exactly_its_items(string field, string value, string ids) =>
        Assert.Equal(
            Ids(ids).Intersect(All<Item>().Select(item => item.Id)),
            All<Item>().Where(item => RowText.Only(item, field) == value).Select(item => item.Id).Order());

    /// <summary>
    /// The counts of each case add up to 923, the number of items, so one more item changes a total
    /// in all three. They must stand in the sort order of the "value=count" texts, and a value not
    /// listed fails the case. The single "1#2" is item 508.
    /// </summary>
    [Theory]
    [InlineData("Block", "1#1=390 1#2=1 2#2=252 2#3=267 3#2=13")]
    [InlineData("NeedOCC", "0=241 1=227 2=227 3=228")]
    [InlineData("Second", "0=719 1=66 2=23 3=48 4=67")]
    public void A_column_has_its_totals(string field, string totals) =>
        Assert.Equal(
            totals.Split(' '),
            All<Item>().CountBy(item => RowText.Only(item, field)).Select(n => $"{n.Key}={n.Value}").Order());

    [Theory]
    [InlineData(1, "Looks Price Price2 Durability PetExp SymbolExp", "-1 | 1 | 0 | -1 | -1 | -1")]
    [InlineData(379, "Shape level NeedLevel Price Price2 Looks", "2#0#6#10 | 30 | 4#140 | 100 | 1000 | 706")]
    [InlineData(386, "Shape NeedLevel Price", "2#13000#13000#1 | 4#350 | 200000")]
    [InlineData(402, "Shape level Price2 Looks", "1#1#1 | 20 | 200 | 723")]
    [InlineData(413, "PetExp Price2", "500 | 180")]
    [InlineData(596, "Shape Looks", "12#800#100 | 783")]
    [InlineData(608, "Shape Price", "10#3#10 | 300")]
    [InlineData(717, "Shape Looks", "11#10#7200 | 797")]
    [InlineData(457, "NeedOCC Contrast NeedLevel Price Price2 Looks", "2 | 17 | 4#600 3#300 | 1 | 5000 | 780")]
    [InlineData(342, "Suit NeedLevel AtkMax Attribute Looks", "64 | 1#84 | 80 | 34#3 33#70 | 583")]
    [InlineData(361, "Suit NeedLevel MagicMin MagicMax Mp Hprec SymbolExp", "72 | 3#1247 | 130 | 154 | 309 | 30 | 300")]
    [InlineData(373, "Suit level NeedLevel AtkMin AtkMax Hp Price2 Durability",
        "72 | 140 | 3#2024 | 806 | 2083 | 16128 | 12000 | 12")]
    [InlineData(498, "Suit Rank Attribute Price Looks", "101 | 10 | 5#51 6#102 | 1 | 810")]
    [InlineData(507, "Price Block", "500 | 1#1")]
    [InlineData(508, "Price Block", "1 | 1#2")]
    [InlineData(582, "Rank level Shape Looks Price2", "12 | 120 | 4#12 | 2012 | 2000")]
    [InlineData(1515, "Rank level Shape Looks Price2", "13 | 130 | 4#113 | 3013 | 400")]
    [InlineData(388, "Type Second Suit level NeedLevel Looks", "3 | 0 | 0 | 40 | 3#50 | 620")]
    [InlineData(599, "NeedOCC Second Suit AtkMin AtkMax MagicMin MagicMax", "2 | 3 | 61 | 9 | 11 | 5 | 10")]
    [InlineData(708, "NeedOCC Second Suit NeedLevel AtkMax MagicMax", "0 | 3 | 61 | 1#30 3#30 | 185 | 199")]
    public void A_sample_item_holds_its_values(int id, string fields, string values) =>
        Assert.Equal(values, RowText.Only(Row<Item>(id), fields));

    /// <summary>
    /// Contrast holds the skill a book teaches. Sorting without removing repeats means that a skill
    /// with no book, a skill with two, and a book for a skill outside 4 to 42 each break the
    /// equality.
    /// </summary>
    [Fact]
    public void Each_skill_from_4_to_42_has_one_book() =>
        Assert.Equal(Ids("4..42"), All<Item>().Where(item => item.Type == 2).Select(book => book.Contrast).Order());

    [Fact]
    public void Every_piece_of_equipment_but_the_wing_embryo_belongs_to_a_set_and_every_set_has_a_piece()
    {
        // The pattern takes types above 2 except 14 and 18; the parentheses make "not" cover both.
        // Row 388 has a Suit of 0, which would otherwise count as a set.
        var carried = All<Item>().Where(item => item.Type is > 2 and not (14 or 18) && item.Id != 388).Select(item => item.Suit);

        // The comparison works both ways: a Suit without a row fails, and so does a set that no
        // piece carries. EquipSuit itself isn't sorted here, so its rows must stand in ascending
        // id order without repeats.
        Assert.Equal(carried.Distinct().Order(), All<EquipSuit>().Select(set => set.Id));
    }
}

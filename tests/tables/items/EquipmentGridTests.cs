/*
 * Checks equipment rows against expected cells: sample pieces across several fields, the two
 * minimums a piece asks for, and single stats followed over runs of ids. The run tests read one
 * field for each id and join the cells with spaces, so the expected text must list its values in
 * the order of the ids. A last test compares icons among the pieces marked for sale.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class EquipmentGridTests
{
    [Theory]
    [InlineData(3, "5 | 1 | 0 | 1 | 1 | 20 | 200 | 32")]
    [InlineData(12, "5 | 1 | 0 | 10 | 130 | 64 | 10000 | 10")]
    [InlineData(91, "3 | 1 | 2 | 12 | 140 | 76 | 20000 | 152")]
    [InlineData(114, "3 | 1 | 4 | 11 | 140 | 70 | 15000 | 191")]
    [InlineData(169, "13 | 2 | 0 | 31 | 140 | 70 | 15000 | 1011")]
    [InlineData(339, "3 | 3 | 4 | 52 | 140 | 76 | 20000 | 572")]
    [InlineData(1000, "5 | 1 | 0 | 101 | 150 | 72 | 12000 | A01 (1)")]
    [InlineData(1193, "3 | 2 | 3 | 125 | 190 | 100 | 25000 | I08 (5)")]
    [InlineData(1334, "3 | 3 | 4 | 150 | 240 | 144 | 50000 | Q10 (10)")]
    public void A_piece_follows_from_its_job_line_and_tier(int id, string values) =>
        Assert.Equal(values, RowText.Only(Row<Item>(id), "Type NeedOCC Second Suit level Price Price2 Looks"));

    /// <summary>
    /// An entry reads power#minimum: row 3 asks for 11 of power 1 and 14 of power 3.
    /// </summary>
    [Theory]
    [InlineData(3, "1#11 3#14")]
    [InlineData(91, "1#1040 3#960")]
    [InlineData(1077, "1#624 3#576")]
    [InlineData(1000, "1#530 3#620")]
    [InlineData(1009, "1#5606 3#6563")]
    [InlineData(118, "2#26 4#79")]
    [InlineData(215, "3#223 4#1677")]
    [InlineData(1115, "2#448 4#1352")]
    [InlineData(339, "1#421 2#1354")]
    public void A_piece_asks_for_two_powers(int id, string minimums) =>
        Assert.Equal(minimums, RowText.Only(Row<Item>(id), "NeedLevel"));

    /// <summary>
    /// The values fit a product taken from the first step, its fraction dropped at the end: 25 x
    /// 1.2^5 = 62.208 gives 62, whereas 51 x 1.2 from the cell before would give 61. Likewise 55 x
    /// 8.28 = 455.4 gives 455. Dropping the fraction is what would turn 206.99… into 206.
    /// </summary>
    [Theory]
    [InlineData("192..203", "MagicMin", "25 30 36 43 51 62 74 89 107 128 154 185")]
    [InlineData("80..91", "AtkMax", "55 110 165 220 275 330 396 455 514 576 645 722")]
    [InlineData("92..103", "AtkMax", "201 402 603 804 1005 1206 1407 1608 2010 2412 3015 4020")]
    [InlineData("1055..1064", "AtkMax", "450 900 1350 1800 2250 2655 3132 3696 4362 5147")]
    [InlineData("1112..1121", "Mdef", "189 378 567 756 945 1134 1360 1564 1768 1980")]
    [InlineData("177", "MagicMax", "207")] // 25 x 8.28, which binary floating point makes 206.99…
    public void A_stat_climbs_its_ladder_exactly(string ids, string stat, string values) =>
        Assert.Equal(values, string.Join(' ', Ids(ids).Select(id => RowText.Only(Row<Item>(id), stat))));

    /// <summary>
    /// An Attribute cell holds two entries, so the four ids of the last case give eight: "34#3
    /// 33#50" belongs to 216 and "34#25 33#596" to 226.
    /// </summary>
    [Theory]
    [InlineData("37..39", "Mdef", "42 55 84")]
    [InlineData("314 315", "AtkMax", "258 309")]
    [InlineData("1000..1009", "Def", "105 210 315 421 526 621 732 864 1020 1204")]
    [InlineData("1004..1009", "Mdef", "1320 1558 1838 2169 2559 3020")]
    [InlineData("77..79 1066 1067", "Hp", "380 420 550 280 0")]
    [InlineData("216 226 1213 1222", "Attribute", "34#3 33#50 34#25 33#596 34#3 33#50 34#21 33#523")]
    public void A_listed_cell_stands_beside_the_ladders(string ids, string stat, string values) =>
        Assert.Equal(values, string.Join(' ', Ids(ids).Select(id => RowText.Only(Row<Item>(id), stat))));

    /// <summary>
    /// Sale picks rows 3 to 339 and those from 1000 to 1334; an icon shared by other items doesn't
    /// fail here.
    /// </summary>
    [Fact]
    public void No_two_pieces_share_an_icon() => Assert.Distinct(All<Item>().Where(item => item.Sale).Select(item => item.Looks));
}

/*
 * Pins sample rows of the wing, pet, holy water, rune and mining tables. RowText.Of writes a row
 * as one line in declared field order, so reordering the fields of a row class breaks these cases
 * even if no value changes. Names that would clutter a case are left out, and those of wing levels
 * get a test of their own.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class CompanionTests
{
    [Theory]
    [InlineData("Chibang", 1, "500 | 1 | 3#1 34#3 33#5")]
    [InlineData("Chibang", 14, "4730 | 3 | 3#33 34#66 33#129")]
    [InlineData("Chibang", 61, "79486 | 13 | 3#300 34#600 33#10712")]
    [InlineData("Chibang", 64, "105810 | 13 | 3#306 34#630 33#12414")]
    [InlineData("Chibang", 71, "224985 | 15 | 3#350 34#700 33#17504")]
    [InlineData("Chibang", 76, "559869 | 16 | 3#380 34#755 33#22365")]
    [InlineData("Chibang", 90, "7188535 | 18 | 3#387 34#965 33#44371")]
    [InlineData("Exterior", 18, "1 | chibang20 | 32#45 19#85 21#560")]
    [InlineData("ArtifactItem", 3, "388 | 1500#1000 3000#700 6000#500")]
    public void Wing_rows_hold_their_figures(string table, int id, string expected) =>
        Assert.Equal(expected, RowText.Of(table, id, leaveOut: "Name"));

    /// <summary>
    /// The cases fit five levels to a look. Level 65 has look (65 - 1) / 5 + 1 = 13 and star (65 -
    /// 1) % 5 + 1 = 5, and level 86 opens look 18 at star 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1星LV1")]
    [InlineData(65, 13, "5星LV65")]
    [InlineData(86, 18, "1星LV86")]
    public void A_wing_level_is_titled_by_look_star_and_level(int level, int look, string ending) =>
        Assert.Equal(
            Row<Exterior>(look).Name + ending,
            Row<Chibang>(level).Name);

    /// <summary>
    /// A left-out name that matches no field has no effect, so one call serves each of these
    /// tables.
    /// </summary>
    [Theory]
    [InlineData("Pet", 1, "1 | 40000 | 0 | ChongWu-Lan01 | 1#60 2#60 3#3 4#2 5#2 6#4")]
    [InlineData("Pet", 237, "4 | 0 | 230 | ChongWu-Cheng07 | 1#500 2#400 3#22 4#18 5#55 6#43")]
    [InlineData("PetLevel", 11, "500 | 57 | 62 | 12 | 12 | 12 | 12")]
    [InlineData("PetLevel", 49, "110000 | 873 | 960 | 131 | 131 | 131 | 131")]
    [InlineData("PetLevel", 100, "170000000 | 11571 | 12728 | 1704 | 1704 | 1704 | 1704")]
    [InlineData("PetXingji", 9, "21 | 12 | 8 | 4 | 90 | 180 | 270 | 450")]
    [InlineData("Weiyang", 11, "413 | 25#1000 60#500 120#300")]
    [InlineData("Petneed", 1, "427#2 | 389#1 | 390#1 | 614#1 | 615#1")]
    public void Pet_rows_hold_their_figures(string table, int id, string expected) =>
        Assert.Equal(expected, RowText.Of(table, id, leaveOut: "Petname"));

    /// <summary>
    /// The cases fit twenty steps to a side. Row 23 is step 3 of side 2, with 5 × 3 = 15 as its
    /// threshold and 2 × 3 = 6 and 5 × 3 = 15 as its bonuses.
    /// </summary>
    [Theory]
    [InlineData(1, "1 | 5 | 1 | 0 | 19#2 18#5")]
    [InlineData(20, "1 | 100 | 10 | 0 | 19#40 18#100")]
    [InlineData(23, "2 | 15 | 0 | 2 | 21#6 32#15")]
    public void Each_side_of_the_holy_water_has_its_own_bonus(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("Shengshui", id));

    /// <summary>
    /// Five levels make a rune, so row 45 is level 5 of rune 9, where 12 has doubled four times to
    /// 192. Row 65 is also a level 5, but its percent bonus is just 5. The number in brackets
    /// starts again at row 46.
    /// </summary>
    [Theory]
    [InlineData(33, "7 | 抵抗护符 | QA1 (33) | 3 | 39#20 34#8")]
    [InlineData(45, "9 | 体力护符 | QA1 (45) | 5 | 1#192 2#192")]
    [InlineData(46, "10 | 生命护符 | QB2 (1) | 1 | 24#1 25#1")]
    [InlineData(55, "11 | 双攻护符 | QB2 (10) | 5 | 5#48 6#96 7#48 8#96")]
    [InlineData(65, "13 | 夜魔护符 | QB2 (20) | 5 | 27#5 29#5")]
    public void Flat_runes_double_with_each_level_and_percent_runes_rise_by_one(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("Mingwenxi", id));

    /// <summary>
    /// An empty list leaves two spaces between the bars, as in the first two cases. The id alone
    /// does not give the group: 120 is level 20 of group 2, but 310 is level 5 of group 5.
    /// </summary>
    [Theory]
    [InlineData(1, "1 | 1 | 自愿加班 | 713#1 |  | 1#1#5 3#1#7")]
    [InlineData(120, "2 | 20 | 打卡摸鱼 | 713#369 |  | 2#2#70 3#2#35")]
    [InlineData(201, "3 | 1 | 烈性炸药 | 713#3 | 1#1 2#1 | 3#1#5 1#2#2")]
    [InlineData(301, "4 | 1 | 废矿回收 | 713#10 | 1#1 | 4#2 3#2#10")]
    [InlineData(310, "5 | 5 | 载重改造 | 713#320 | 2#20 | 5#20 1#2#60")]
    public void A_mining_technology_holds_its_cost_prerequisites_and_effects(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("Wakuangkeji", id));
}

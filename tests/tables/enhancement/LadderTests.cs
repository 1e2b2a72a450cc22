/*
 * Pins sample levels of the gear ladders and of the bonuses for a full set, each as one whole row.
 * RowText.Of leaves out only the id, so a new or moved field in a row class changes the expected
 * text of its cases.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class LadderTests
{
    /// <summary>
    /// The cases keep fixed ratios that help when editing them. In EquipSlotStrength bonus 1 is
    /// three times bonus 2 and bonus 9 five times bonus 3, as in 9900 to 3300 and 540 to 108. Jihuo
    /// and Jinglian give the same amounts at level 99, on different attributes.
    /// </summary>
    [Theory]
    [InlineData("EquipSlotStrength", 1, "10000 | 712#1 | 1 | 1#90 2#30 9#20 10#20 3#4 4#4")]
    [InlineData("EquipSlotStrength", 26, "80000000 | 712#60 | 13 | 1#9900 2#3300 9#540 10#540 3#108 4#108")]
    [InlineData("EquipSlotStrength", 37, "2200000000 | 712#163 | 28 | 1#19800 2#6600 9#980 10#980 3#196 4#196")]
    [InlineData("EquipSlotStrength", 64, "27000000000 | 712#2079 | 130 | 1#115200 2#38400 9#2900 10#2900 3#580 4#580")]
    [InlineData("EquipSlotStrength", 99, "15000000000 | 712#58289 | 410 | 1#493200 2#164400 9#9400 10#9400 3#1880 4#1880")]
    [InlineData("Jihuo", 1, "20000 | 426#1 | 1 | 5#1 6#3 7#1 8#3")]
    [InlineData("Jihuo", 10, "189000 | 426#8 | 10 | 5#7 6#61 7#7 8#61")]
    [InlineData("Jihuo", 16, "320000 | 426#14 | 16 | 5#13 6#124 7#13 8#124")]
    [InlineData("Jihuo", 76, "9810000 | 426#449 | 154 | 5#427 6#3372 7#427 8#3372")]
    [InlineData("Jihuo", 77, "10300000 | 426#472 | 158 | 5#449 6#3542 7#449 8#3542")]
    [InlineData("Jihuo", 99, "30500000 | 426#2110 | 310 | 5#1332 6#10426 7#1332 8#10426")]
    [InlineData("Jinglian", 1, "20000 | 430#3 | 1 | 38#1 42#3 34#1 33#3")]
    [InlineData("Jinglian", 99, "30500000 | 430#4151 | 310 | 38#1332 42#10426 34#1332 33#10426")]
    [InlineData("Juexing", 1, "20000 | 428#3 429#4 | 0 | 1 | 38#10 42#10 34#2 33#10")]
    [InlineData("Juexing", 16, "490000 | 428#40 429#49 | 9900 | 100 | 38#505 42#505 34#80 33#505")]
    public void A_level_holds_its_cost_and_its_whole_bonus(string table, int level, string expected) =>
        Assert.Equal(expected, RowText.Of(table, level));

    /// <summary>
    /// In the first three tables the threshold is five times the step, so step 19 needs 95.
    /// JuexingLV has no such fixed stride: step 18 needs 180 and step 22 only 192.
    /// </summary>
    [Theory]
    [InlineData("BuweiLevel", 19, "95 | 13#19 14#95 26#37 27#37 28#37 29#37 20#19 35#39")]
    [InlineData("JihuoLv", 5, "25 | 36#5 37#25 26#9 27#9 28#9 29#9 30#5 24#27")]
    [InlineData("JihuoLv", 19, "95 | 36#19 37#95 26#37 27#37 28#37 29#37 30#19 24#270")]
    [InlineData("Jinglianlv", 18, "90 | 24#90 25#90 26#35 27#35 38#15000")]
    [InlineData("JuexingLV", 18, "180 | 11#18 19#54 16#18 11#35 12#18 24#90")]
    [InlineData("JuexingLV", 22, "192 | 11#22 19#66 16#22 11#43 12#22 24#110")]
    public void A_full_set_step_holds_its_threshold_and_its_whole_bonus(string table, int step, string expected) =>
        Assert.Equal(expected, RowText.Of(table, step));

    [Fact]
    public void Strengthening_gold_alternates_from_level_65()
    {
        // The slice leaves out its end, so positions 64 to 67 give levels 65 to 68. Odd levels
        // cost more than the even ones after them, so gold does not simply rise with the level.
        var gold = All<EquipSlotStrength>()[64..68].Select(row => row.NeedGold);

        Assert.Equal([15_000_000_000, 10_000_000_000, 15_000_000_000, 10_000_000_000], gold);
    }
}

/*
 * Pins the recipe, strengthening, plus level, affix and set tables to known values, so that a
 * changed cell fails a test. Rows come through All and Row. Ids expands a text such as "1..3 5"
 * into 1, 2, 3 and 5 in the order written, and RowText.Only joins the named fields with " | " and
 * the entries of a list with spaces. Sequences are compared in table order, so a moved row fails
 * as well as a changed one.
 */
using System.Text.RegularExpressions;
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class CraftingTablesTests
{
    [Fact]
    public void The_recipes_stand_in_id_order_on_three_tabs()
    {
        var recipes = All<Synthesis>();

        // The ids come to 72 + 5 + 38 + 2 = 117, as do the tab counts 22 + 72 + 23, so a new
        // recipe needs both assertions changed.
        Assert.Equal(Ids("1..72 75..79 91..128 138 139"), recipes.Select(recipe => recipe.Id));
        Assert.Equal([22, 72, 23], Ids("1..3").Select(tab => recipes.Count(recipe => recipe.Fenlei == tab)));
    }

    [Theory]
    [InlineData(79, "1 | 427 428 429 430 | 595#4#1 | 1#50000 | 388#1")]
    [InlineData(127, "1 | 713 713 713 713 713 |  | 1#100000 | 800#100")]
    [InlineData(12, "2 | 502 502 502 |  | 1#20000 | 503#1")]
    [InlineData(13, "2 | 503 503 503 427 |  | 1#20000 | 504#1")]
    [InlineData(100, "2 | 497 497 497 427 |  | 1#10000 | 498#1")]
    [InlineData(105, "3 | 571 571 571 |  | 800#10 | 572#1")]
    [InlineData(120, "3 | 588 588 588 426 |  | 800#40 | 589#1")]
    [InlineData(128, "3 | 581 581 581 427 |  | 800#90 | 582#1")]
    [InlineData(139, "3 | 594 594 594 426 |  | 800#100 | 1515#1")]
    public void A_sample_recipe_holds_its_values(int id, string values) =>
        Assert.Equal(values, RowText.Only(Row<Synthesis>(id), "Fenlei Deduct Deduct1 Cost Reward"));

    [Fact]
    public void Merging_gems_or_chests_makes_the_next_level_of_the_same_name() =>
        Assert.All(All<Synthesis>().Where(recipe => recipe.Fenlei != 1), recipe =>
        {
            // The gem or chest stands first in Deduct, before an added stone such as 427. Single
            // throws unless exactly one item matches the reward with a count of 1. An input of
            // Rank 4 named "X+4" must yield "X+5".
            var input = Row<Item>(recipe.Deduct[0]);
            var product = All<Item>().Single(item => recipe.Reward == $"{item.Id}#1");
            Assert.Equal($"{input.Name.Split('+')[0]}+{input.Rank + 1}", product.Name);
        });

    /// <summary>
    /// Levels are listed as the table's rows run, not sorted: 429 serves 6 to 15 first and 0 to 5
    /// after.
    /// </summary>
    [Theory]
    [InlineData("428#1", "0..5")]
    [InlineData("429#1", "6..15 0..5")]
    [InlineData("431#1", "0..6")]
    [InlineData("387#1", "0..8")]
    public void A_strengthening_stone_applies_at_its_levels(string stone, string levels) =>
        Assert.Equal(
            Ids(levels),
            All<EquipStrengthUp>().Where(row => row.NeedItem == stone).Select(row => row.Level));

    [Fact]
    public void The_plus_stone_applies_up_to_plus_level_12() =>
        Assert.Equal(
            Ids("0..12").Select(level => $"{level + 1} | {level} | 430"),
            All<Additional>().Select(row => RowText.Only(row, "Id Level NeedItem")));

    [Fact]
    public void The_affixes_fill_seven_families_in_id_order()
    {
        var affixes = All<EquipSuper>();

        Assert.Equal(Ids("1..90 100..108"), affixes.Select(affix => affix.Id));
        // Integer division puts ids 1 to 15 in type 1 and 76 to 90 in type 6; 108 gives 122 / 15 =
        // 8, which Min holds at 7.
        Assert.All(affixes, affix => Assert.Equal(Math.Min((affix.Id + 14) / 15, 7), affix.Type));
        Assert.All(affixes, affix => Assert.Equal(affix.Type >= 6, affix.Value == -1));
        Assert.Distinct(affixes.Select(affix => affix.Name));
    }

    [Fact]
    public void An_affix_describes_the_numbers_it_adds_but_for_the_doubled_shield()
    {
        // Both sides are sets, so order and repeats don't count; an entry such as "24#34"
        // contributes its 34.
        var differing = All<EquipSuper>().Where(affix =>
            !Regex.Matches(affix.Describe, @"\d+").Select(number => number.Value).ToHashSet()
                .SetEquals(affix.Entry.Select(entry => entry.Split('#')[1])));

        Assert.Equal([7, 8, 9], differing.Select(affix => affix.Id));
    }

    [Theory]
    [InlineData(6, "6 | 24#34 3#150 | 17#1 42#400 | 26#10 11#10 13#10")]
    [InlineData(49, "49 | 16#17 24#43 | 36#10 37#60 | 26#27 11#27 27#27")]
    [InlineData(121, "121 | 24#47 25#47 | 23#11 35#26 | 27#15 11#15 13#515")]
    public void A_sample_set_holds_its_three_bonuses(int id, string values) =>
        Assert.Equal(values, RowText.Only(Row<EquipSuit>(id), "Group Reward0 Reward1 Reward2"));
}

/*
 * Pins sample rows of the tables behind a character's growth: levels, job steps, talents, body
 * refining, ranks and titles. Most cases compare a whole row as RowText.Of writes it, while
 * separate tests cover rounding and the limits on talent texts.
 */
using PlanTable;
using static Kestmoor.Tables.Tests.Rows;

namespace Kestmoor.Tables.Tests;

public class CharacterTests
{
    /// <summary>
    /// The third figure is the second plus a tenth, so 1520 gives 1672. Experience outgrows 32 bits
    /// well before the last level.
    /// </summary>
    [Theory]
    [InlineData(1, "200 | 100 | 110 | 10 | 10 | 10 | 10 | 2 | 2 | 500")]
    [InlineData(31, "7600000 | 1520 | 1672 | 20 | 20 | 20 | 20 | 32 | 32 | 490")]
    [InlineData(46, "753200001 | 3200 | 3520 | 25 | 25 | 25 | 25 | 61 | 61 | 490")]
    [InlineData(61, "1760000000 | 6700 | 7370 | 30 | 30 | 30 | 30 | 91 | 91 | 480")]
    [InlineData(90, "27860000000 | 18800 | 20680 | 39 | 39 | 39 | 39 | 149 | 149 | 460")]
    [InlineData(120, "90390000000 | 36800 | 40480 | 49 | 49 | 49 | 49 | 243 | 243 | 450")]
    [InlineData(240, "10004350000000 | 108800 | 119680 | 89 | 89 | 89 | 89 | 723 | 723 | 450")]
    public void A_level_holds_its_experience_and_base_figures(int level, string expected) =>
        Assert.Equal(expected, RowText.Of("LvCnf", level));

    /// <summary>
    /// Both results are odd in units of ten million, 501 and 1183. That is where rounding a half up
    /// differs from Math.Round's default of half to even, which would give 500 and 1182.
    /// </summary>
    [Theory]
    [InlineData(72, 5_010_000_000)]
    [InlineData(81, 11_830_000_000)]
    public void An_exact_half_of_experience_rounds_up(int level, long expected) =>
        Assert.Equal(expected, Row<LvCnf>(level).upNeed);

    /// <summary>
    /// Step 0 has no bonus and step 10 no cost, so those cells are empty. The first case therefore
    /// ends in a bar and a space, which must stay.
    /// </summary>
    [Theory]
    [InlineData(1, "1 | 416#1 423#1 419#1 | 0 | 30 | 60 | 200 | 100 | 60 | TX (21) | 402#1 426#1 | ")]
    [InlineData(11, "1 |  | 10 | 30 | 165 | 0 | 9 | 165 | TX (31) |  | 28#150 26#150 29#150")]
    [InlineData(507, "2 | 418#12 425#7 419#12 | 6 | 30 | 145 | 800 | 25 | 145 | TX (47) | 405#12 426#12 | 35#55 27#55")]
    [InlineData(1010, "3 | 417#20 424#10 419#20 | 9 | 30 | 160 | 1400 | 12 | 160 | TX (10) | 403#20 426#20 | 26#120 27#120")]
    public void A_job_step_holds_the_cost_of_leaving_it_and_the_bonus_of_holding_it(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("Reincarnation", id, leaveOut: "Transfer"));

    /// <summary>
    /// The cases fit twenty ids to a tree: talent 80 is in tree (80 - 1) / 20 + 1 = 4, and 100 is
    /// the last of tree 5.
    /// </summary>
    [Theory]
    [InlineData(1, "攻 | 增加普通攻击 | 1 | 1 | 10 | 0 | 5#6 6#10")]
    [InlineData(80, "屯 | 圣盾恢复每秒 | 4 | 5 | 5 | 10 | 33#8")]
    [InlineData(100, "吸 | 增加吸血百分比 | 5 | 5 | 5 | 10 | 17#2")]
    public void A_talent_takes_its_tree_and_tier_from_its_id(int id, string expected) =>
        Assert.Equal(expected, RowText.Of("RoleGift", id));

    [Fact]
    public void Talent_texts_fit_their_cells_and_no_label_repeats_within_a_tree()
    {
        var talents = All<RoleGift>();

        Assert.All(talents, talent => Assert.Equal(1, talent.Name.Length));
        Assert.All(talents, talent => Assert.InRange(talent.Describe.Length, 4, 10));
        Assert.Distinct(talents.Select(talent => (talent.Group, talent.Name)));
        // The 100 talents share 54 labels, so a label identifies a talent only together with its
        // tree.
        Assert.Equal(54, talents.DistinctBy(talent => talent.Name).Count());
    }

    /// <summary>
    /// The third bonus joins the other two. The last three figures are half the level rounded up, 4
    /// at level 7, while the amount of item 714 is half rounded down, 3 at level 7 and none at
    /// level 1.
    /// </summary>
    [Theory]
    [InlineData(1, "1#100000 | 7#1 8#3 | 5#1 6#3 | 5#1 6#3 7#1 8#3 | 1 | 1 | 1")]
    [InlineData(7, "714#3 1#800000 | 7#9 8#27 | 5#9 6#27 | 5#9 6#27 7#9 8#27 | 4 | 4 | 4")]
    [InlineData(54, "714#27 1#10200000 | 7#250 8#750 | 5#250 6#750 | 5#250 6#750 7#250 8#750 | 27 | 27 | 27")]
    [InlineData(99, "714#49 1#19200000 | 7#3000 8#9000 | 5#3000 6#9000 | 5#3000 6#9000 7#3000 8#9000 | 50 | 50 | 50")]
    public void A_body_refining_level_serves_all_three_lines(int level, string expected) =>
        Assert.Equal(expected, RowText.Of("Liantibiao", level));

    /// <summary>
    /// Nothing but the id is left out here, so display names are pinned along with the figures.
    /// </summary>
    [Theory]
    [InlineData("MilitaryRank", 40, "摄政王 | 4 | 1 (40) | 170326 | 1#11670 2#11670 5#389 7#389")]
    [InlineData("Titlelv", 13, "君王 | 409600 | 1#2468 2#2468 6#1234 8#1234 | 2 (13)")]
    [InlineData("Shuxing", 30, "法术抵抗 | 20")]
    public void Ranks_titles_and_stat_names_are_filled(string table, int id, string expected) =>
        Assert.Equal(expected, RowText.Of(table, id));
}

/*
 * Checks what a piece's affixes are worth when recycled, as a total and the extra part already
 * contained in it.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class RecycleWorthTests
{
    // Affixes 16 (worth 40) and 19 are of family 2, affix 1 (worth 20) of family 1; affix 100 is worth -1, and 95 is no affix.
    [Theory]
    [InlineData(new[] { 19 }, 1, "16 34", 0, 0)]
    [InlineData(new[] { 1, 16 }, 1, "16 34", 60, 20)]
    [InlineData(new[] { 1, 16 }, 0, "16 34", 40, 0)]
    [InlineData(new[] { 16, 16 }, 1, "16 34", 40, 0)]
    [InlineData(new[] { 1, 1 }, 1, "1", 60, 40)]
    [InlineData(new[] { 1 }, 0, "1", 20, 0)]
    [InlineData(new[] { 100, 16 }, 0, "16 100", 39, 0)]
    [InlineData(new[] { 95 }, 1, "95", 0, 0)]
    public void A_wanted_affix_pays_once_and_on_a_piece_of_quality_each_prized_one_pays_as_often_as_it_is_borne(
        int[] affixes, int quality, string wanted, long total, long extra)
    {
        // Matching goes by affix id, not by family: 19 earns nothing when 16 is wanted, though
        // both are of family 2.
        var ids = wanted.Split(' ').Select(int.Parse);
        // With affix 1 borne twice, wanted and on quality 1, the wanted share is 20 once and the
        // extra 2 * 20, so the total is 60 with 40 extra.
        Assert.Equal((total, extra), RecycleWorth.Of(affixes, quality, ids));
    }
}

/*
 * Pins how a piece's levels raise one base figure, checking the total on the real row of item 80
 * and the strengthening share by itself on plain numbers.
 */
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PieceStatsTests
{
    // The oak sword's row gives AtkMax 55.
    [Theory]
    [InlineData(0, 0, 0, 55)]
    [InlineData(1, 0, 0, 110)]
    [InlineData(2, 0, 0, 165)]
    [InlineData(4, 0, 0, 440)]
    [InlineData(5, 0, 0, 55)]
    [InlineData(2, 3, 0, 177)]
    [InlineData(2, 3, 4, 232)]
    [InlineData(0, 0, 12, 148)]
    public void Quality_multiplies_a_figure_plus_adds_to_it_and_strengthening_adds_points_and_percent_of_both(
        int quality, int plus, int strengthening, long total)
    {
        var atkMax = extendOfConfig.GetConfigById<Item>(80)!.AtkMax;
        // Quality and plus come first, strengthening last: 55 at quality 2 is 165, plus 3 makes it
        // 177, and strengthening 4 adds 20 points and 20 percent of 177, which gives 232. Quality
        // 5 falls back to the plain 55.
        var piece = new LogicSer.Item { ItemId = 80, StarRank = quality, PlusLevel = plus, StrengthRank = strengthening };
        Assert.Equal(total, PieceStats.Of(atkMax, piece));
    }

    [Fact]
    public void A_figure_the_row_lacks_gains_nothing_however_high_the_piece_s_levels()
    {
        var piece = new LogicSer.Item { StarRank = 4, PlusLevel = 9, StrengthRank = 12 };
        Assert.Equal((0, 0), (PieceStats.Of(0, piece), PieceStats.Of(-3, piece)));
        Assert.Equal(0, PieceStats.Strengthening(0, 500));
        // A fraction is dropped: level 1 on 1 gives 5 + 0.05, so 5, and level 3 on 120 gives 15 +
        // 18.
        Assert.Equal((5, 33), (PieceStats.Strengthening(1, 1), PieceStats.Strengthening(3, 120)));
    }
}

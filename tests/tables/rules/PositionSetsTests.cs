/*
 * Checks how position levels become the one number that a ladder's sets are measured by: the
 * lowest level of a full set, or the sum of levels for JueXing.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class PositionSetsTests
{
    [Fact]
    public void The_full_set_level_counts_only_once_eleven_positions_have_a_level()
    {
        var levels = Enumerable.Range(1, 10).ToDictionary(position => position, _ => 7);
        Assert.Equal(0, PositionSets.FullSetLevel(levels));
        // The eleventh position completes the set, and the lowest level decides: ten at 7 and one
        // at 9 give 7.
        levels[11] = 9;
        Assert.Equal(7, PositionSets.FullSetLevel(levels));
    }

    [Theory]
    [InlineData(EquipUpSlotType.SlotUp, 5)]
    [InlineData(EquipUpSlotType.JinLian, 5)]
    [InlineData(EquipUpSlotType.JueXing, 5 * 11 + 9)]
    public void Awakening_counts_every_position_s_stars_and_the_other_ladders_the_full_set(EquipUpSlotType ladder, int reached)
    {
        var levels = Enumerable.Range(1, 11).ToDictionary(position => position, _ => 5);
        // The twelfth position tells the two ways apart: the sum becomes 55 + 9 = 64, while the
        // full set stays at 5.
        levels[12] = 9;
        Assert.Equal(reached, PositionSets.Reached(ladder, levels));
    }
}

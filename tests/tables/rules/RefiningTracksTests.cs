/*
 * Follows the ten-point cycle of the refining tracks. Lit reads the point that comes next, Train
 * raises that point and moves the light on, and Of picks a track's stats and rate from a level's
 * row. The first two work on maps in the role's common data, keyed by track.
 */
using LogicSer;
using PlanTable;

namespace Kestmoor.Tables.Tests;

public class RefiningTracksTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(11, 1)]
    public void The_lit_point_is_the_stored_one_and_the_first_again_past_the_tenth(int? stored, int lit)
    {
        // A null case leaves the map without an entry for the track, which must read like a stored
        // 0.
        var common = new CommonData { LianTiIndex = stored is { } index ? new() { [(int)LianTiType.Heart] = index } : [] };
        Assert.Equal(lit, RefiningTracks.Lit(common, LianTiType.Heart));
    }

    [Fact]
    public void A_training_raises_the_lit_point_and_lights_the_next_round_and_round()
    {
        var common = new CommonData { LianTiIndex = [], LianTiLevelMap = [] };
        RefiningTracks.Train(common, LianTiType.Leg);
        // This is the stored map itself, so the later trainings show up in it without another
        // lookup.
        var levels = common.LianTiLevelMap[(int)LianTiType.Leg].IndexLevelMap;
        Assert.Equal((1, 2), (levels[1], RefiningTracks.Lit(common, LianTiType.Leg)));

        // With the first training this makes twelve: ten light the whole round once, and two more
        // bring points 1 and 2 to level 2.
        for (var k = 0; k < 11; k++)
            RefiningTracks.Train(common, LianTiType.Leg);
        Assert.Equal((2, 2, 1), (levels[1], levels[2], levels[3]));
        // Training one track must not create an entry for another.
        Assert.False(common.LianTiLevelMap.ContainsKey((int)LianTiType.Brain));
    }

    [Theory]
    [InlineData(LianTiType.Brain, "7#1", 1)]
    [InlineData(LianTiType.Heart, "5#2", 2)]
    [InlineData(LianTiType.Leg, "9#3", 3)]
    public void Each_track_reads_its_own_stats_and_rate_of_a_level(LianTiType track, string stats, int rate)
    {
        // Every track gets different values, so a mixed-up column cannot pass.
        var row = new Liantibiao { Naoli = ["7#1"], Tili = ["5#2"], Minjie = ["9#3"], NaoliXingji = 1, TiliXingji = 2, MinjieXingji = 3 };
        var given = RefiningTracks.Of(row, track);
        Assert.Equal((stats, rate), (string.Join(' ', given.Stats), given.Rate));
    }
}

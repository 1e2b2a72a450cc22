using LogicSer;

namespace PlanTable;

/// <summary>
/// The body refining tracks: ten points each, of which one is lit; a training raises the lit point by a level and lights the
/// next, round and round. Each track reads its own columns of a level's row.
/// </summary>
public static class RefiningTracks
{
    /// <summary>The points of a track.</summary>
    public const int Points = 10;

    /// <summary>The point that a track trains next, from 1: a stored 0, or one past the last, is the first again.</summary>
    public static int Lit(CommonData common, LianTiType track) =>
        common.LianTiIndex.GetValueOrDefault((int)track) is >= 1 and <= Points and var lit ? lit : 1;

    /// <summary>
    /// What one point of a track at a level's row gives: the track's stats, and the percentage by which it raises its power,
    /// knowledge for the brain, strength for the heart and agility for the leg.
    /// </summary>
    public static (List<string> Stats, int Rate) Of(Liantibiao row, LianTiType track) => track switch
    {
        LianTiType.Brain => (row.Naoli, row.NaoliXingji),
        LianTiType.Heart => (row.Tili, row.TiliXingji),
        _ => (row.Minjie, row.MinjieXingji),
    };

    /// <summary>Raises the track's lit point by a level and lights the next; a track without points gets them.</summary>
    public static void Train(CommonData common, LianTiType track)
    {
        if (!common.LianTiLevelMap.TryGetValue((int)track, out var points))
            common.LianTiLevelMap[(int)track] = points = new LianTiLevelInfo();
        var lit = Lit(common, track);
        points.IndexLevelMap[lit] = points.IndexLevelMap.GetValueOrDefault(lit) + 1;
        common.LianTiIndex[(int)track] = lit + 1;
    }
}

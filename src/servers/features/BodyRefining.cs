namespace Kestmoor.Servers;

/// <summary>
/// Three tracks of ten points; each training raises the lit point by a level and lights the next, round and round. A point gives
/// its level's stats, and its level's rate raises one of the powers.
/// </summary>
public sealed class BodyRefining : Feature
{
    /// <summary>Returns the point that a track trains next, from 1 to 10.</summary>
    public static int LitPoint(CommonData common, LianTiType track) => RefiningTracks.Lit(common, track);

    public override void AddStats(Player player, StatSheet stats)
    {
        foreach (var (track, points) in player.Common.LianTiLevelMap)
        {
            foreach (var row in points.IndexLevelMap.Values.Select(Rows.Find<Liantibiao>).OfType<Liantibiao>())
            {
                stats.Add(RefiningTracks.Of(row, (LianTiType)track).Stats);
            }
        }
    }

    [Handler]
    public ResLianTiLevelUp Train(Player player, ReqLianTiLevelUp request)
    {
        Refusal.Unless(request.Tp is >= LianTiType.Brain and <= LianTiType.Leg, "没有这项训练");
        var common = player.Common;
        var lit = LitPoint(common, request.Tp);
        var level = common.LianTiLevelMap.GetValueOrDefault((int)request.Tp)?.IndexLevelMap.GetValueOrDefault(lit) ?? 0;
        var next = Rows.Find<Liantibiao>(level + 1);
        Refusal.Unless(next is not null, "已经达到最高等级");
        player.Pay(Goods.Parse(next.Item));
        RefiningTracks.Train(common, request.Tp);
        return new();
    }
}

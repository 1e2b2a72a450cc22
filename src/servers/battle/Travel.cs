namespace Kestmoor.Servers;

/// <summary>
/// Brings a role into the game, and from map to map. Entry keeps no opening hours, nor the minutes at which an event opens, so
/// that every map can be seen at any time; only a map's closing hour ends the stays on it.
/// </summary>
public sealed class Travel : Feature
{
    public const int Town = -1;

    private const int FieldKind = 0;

    private Battles Battles => World.Feature<Battles>();

    [Handler]
    public ResEnterGame Enter(Player player, ReqEnterGame request)
    {
        Battles.Enter(player, Rows.Get<Instance>(player.Info.InstanceMapId));
        return new();
    }

    [Handler]
    public ResChangeMap ChangeMap(Player player, ReqChangeMap request)
    {
        var (map, info) = (Rows.Get<Instance>(request.MapId), player.Info);
        // A role may always return to its own map, also when it has outgrown it.
        var fits = MapAdmission.Admits(map, info.Level, info.RebornLevel);
        Refusal.Unless(fits || map.Id == info.InstanceMapId, "进入等级不符");
        var tickets = Goods.Parse(map.EnterNeed);
        player.Pay(tickets);
        foreach (var ticket in tickets)
            player.Raise(new ItemUsed(ticket.ItemId));

        // Every other map is a visit, which a new login does not return to.
        if (map.Kind == FieldKind)
            info.InstanceMapId = map.Id;
        Battles.Enter(player, map);
        return new() { LeftSec = Math.Max(0, 60 * map.EnterTimeLimit) };
    }

    /// <summary>Takes a role to a map that it has not asked for, whatever the map demands, as when its map closes.</summary>
    public void Transfer(Player player, int mapId)
    {
        Battles.Enter(player, Rows.Get<Instance>(mapId));
        player.Push(new BattleFieldAutoChangeNotify { MpId = mapId });
    }
}

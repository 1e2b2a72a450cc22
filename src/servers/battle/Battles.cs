namespace Kestmoor.Servers;

/// <summary>Keeps the maps that anyone is on, and plays their fights beat by beat.</summary>
public sealed class Battles
    : Feature, IListener<LoggedOut>, IListener<LevelReached>, IListener<StatsChanged>, IListener<LooksChanged>
{
    /// <summary>After a longer gap, as when the machine has slept, the fight carries on where it was.</summary>
    private const int LongestCatchUp = 5000;

    private readonly List<Arena> arenas = [];
    private readonly Dictionary<Player, Hero> heroes = [];
    private long? started;

    /// <summary>Clear of the uids of roles and of the town's characters.</summary>
    private long lastFoeUid = 1_000_000_000;

    internal long Now { get; private set; }

    /// <summary>How long, on the world's clock, until the next beat is due; a little more, so as not to wake just before it.</summary>
    internal TimeSpan UntilNextBeat => started is { } start
        ? TimeSpan.FromMilliseconds(Arena.Beat + 1 - World.Options.Clock.GetElapsedTime(start).TotalMilliseconds % Arena.Beat)
        : TimeSpan.FromMilliseconds(Arena.Beat);

    /// <summary>Returns the role on its map, or null while it is on none.</summary>
    public Hero? HeroOf(Player player) => heroes.GetValueOrDefault(player);

    public override void Tick()
    {
        var clock = World.Options.Clock;
        var due = (long)clock.GetElapsedTime(started ??= clock.GetTimestamp()).TotalMilliseconds / Arena.Beat * Arena.Beat;
        arenas.ForEach(arena => arena.Flush());
        if (Now == due)
            return;

        for (Now = Math.Max(Now, due - LongestCatchUp); Now < due;)
        {
            Now += Arena.Beat;
            arenas.ForEach(arena => arena.PlayBeat());
        }

        arenas.ForEach(arena => arena.Flush());
        EndStays();
    }

    public void On(Player player, LoggedOut happening) => Leave(player);

    public void On(Player player, LevelReached happening)
    {
        if (HeroOf(player) is not { IsAlive: true } hero)
            return;

        player.RefreshStats();
        hero.Restore();
    }

    public void On(Player player, StatsChanged happening) => HeroOf(player)?.Redraw();

    public void On(Player player, LooksChanged happening)
    {
        if (HeroOf(player) is { } hero)
            hero.Arena.Broadcast(new BattleRoleFlashKindInfoNotify { Uid = hero.Uid, KindInfo = hero.Looks });
    }

    internal long NextFoeUid() => ++lastFoeUid;

    /// <summary>Puts the role on a map, whole and in automatic battle. The scene is sent after any pending reply.</summary>
    internal void Enter(Player player, Instance map)
    {
        Leave(player);
        if (arenas.Find(arena => arena.Map == map) is not { } arena)
            arenas.Add(arena = new Arena(this, map, World.Random));

        var leavesAt = map.EnterTimeLimit > 0 ? Now + map.EnterTimeLimit * 60_000L : (long?)null;
        arena.Add(heroes[player] = new Hero(arena, player) { LeavesAt = leavesAt, ClosesAt = ClosingOf(map) });
    }

    /// <summary>
    /// Returns when a map with opening hours next closes, in the fight's time; null for a map that never closes. Anyone may
    /// enter at any hour, but the closing hour ends every stay.
    /// </summary>
    private long? ClosingOf(Instance map)
    {
        if (MapAdmission.Hours(map) is not (_, var hour))
            return null;
        var now = World.Options.Clock.GetLocalNow();
        var closing = new DateTimeOffset(now.Date.AddHours(hour), now.Offset);
        if (closing <= now)
            closing = closing.AddDays(1);
        return Now + (long)(closing - now).TotalMilliseconds;
    }

    private void Leave(Player player)
    {
        if (!heroes.Remove(player, out var hero))
            return;

        hero.Arena.Remove(hero);
        if (hero.Arena.Heroes.Count == 0)
            arenas.Remove(hero.Arena);
    }

    private void EndStays()
    {
        foreach (var (player, hero) in heroes.ToArray())
        {
            if (hero.LeavesAt <= Now)
            {
                Leave(player);
                // The client answers this by asking for its own map.
                player.Push(new MapAutoKickNotify());
            }
            else if (hero.ClosesAt <= Now)
            {
                // A closing map asks nothing of the client: the server takes the role home, and tells it where it is.
                World.Feature<Travel>().Transfer(player, player.Info.InstanceMapId);
            }
        }
    }
}

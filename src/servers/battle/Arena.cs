namespace Kestmoor.Servers;

/// <summary>A map while anyone is on it. All its heroes see the same fight.</summary>
public sealed partial class Arena
{
    /// <summary>The milliseconds from one move of the fight to the next.</summary>
    public const int Beat = 100;

    private readonly Battles battles;
    private readonly List<Hero> heroes = [];
    private readonly List<Foe> foes = [];
    private readonly List<(Player To, BattleDataBean Scene)> welcomes = [];
    private readonly Dictionary<long, BattleRoleRecover> recoveries = [];

    internal Arena(Battles battles, Instance map, Random random)
    {
        this.battles = battles;
        Map = map;
        Random = random;
        Ground = new Ground(map);
        pack = Breed.PackOf(map);
    }

    public Instance Map { get; }

    public Ground Ground { get; }

    /// <summary>The heroes, alive or not.</summary>
    public IReadOnlyList<Hero> Heroes => heroes;

    /// <summary>The living monsters.</summary>
    public IReadOnlyList<Foe> Foes => foes;

    /// <summary>The moment of the latest beat, in milliseconds.</summary>
    public long Now => battles.Now;

    internal Random Random { get; }

    /// <summary>What has happened and has yet to be sent.</summary>
    internal BattleDataBean Report { get; private set; } = new();

    private IEnumerable<Fighter> Living => heroes.Where(hero => hero.IsAlive).Concat<Fighter>(foes);

    internal bool Holds(Fighter fighter) => fighter is Hero hero ? heroes.Contains(hero) : foes.Contains(fighter);

    // Asked for every step of every foe: plain loops, since closures over the cell were most of a round's garbage.
    internal bool IsFree(Cell cell)
    {
        foreach (var foe in foes)
        {
            if (foe.Cell == cell)
                return false;
        }

        foreach (var hero in heroes)
        {
            if (hero.Cell == cell && hero.IsAlive)
                return false;
        }

        return true;
    }

    internal Cell FreeCellNear(Cell cell) => Ground.Cells.Where(IsFree).DefaultIfEmpty(cell).MinBy(cell.SquareTo);

    internal void Add(Hero hero)
    {
        hero.Cell = FreeCellNear(Ground.Entrance);
        hero.Restore();
        Report.RoleList.Add(hero.ToSpawn());
        Surround(hero);
        Flush();

        heroes.Add(hero);
        welcomes.Add((hero.Player, new() { RoleList = [.. Living.Select(fighter => fighter.ToSpawn())] }));
    }

    internal void Remove(Hero hero)
    {
        // The report may hold loot that is in the hero's bag already.
        Flush();
        heroes.Remove(hero);
        Report.DeadRoles.Add(new() { RoleUid = hero.Uid, LeaveMap = true });
    }

    internal void Remove(Foe foe) => foes.Remove(foe);

    internal void Broadcast(ISerializable message) => heroes.ForEach(hero => hero.Player.Push(message));

    internal void PlayBeat()
    {
        foreach (var fighter in heroes.Concat<Fighter>(foes).ToArray())
        {
            fighter.BearBuffs();
            if (fighter is Hero || fighter.IsAlive)
                fighter.Act();
            if (Now % 1000 == 0 && fighter.IsAlive && fighter.Recover() is { } recovery)
                recoveries[fighter.Uid] = recovery;
        }

        Repopulate();
    }

    /// <summary>Sends all that has happened as one report, since the client plays only one a frame.</summary>
    internal void Flush()
    {
        foreach (var (to, scene) in welcomes)
            to.Push(new BattleDataNotify { Bean = scene });
        welcomes.Clear();

        if (Report.RoleList.Count + Report.DeadRoles.Count + Report.ListOfDmg.Count + Report.RoleMoving.Count > 0)
        {
            Broadcast(new BattleDataNotify { Bean = Report });
            Report = new();
        }

        if (recoveries.Count > 0)
            FlushRecoveries();
    }

    private void FlushRecoveries()
    {
        // The client applies these after the report, so they must not undo its later blows.
        var message = new RecoverNotify();
        foreach (var fighter in Living)
        {
            if (recoveries.TryGetValue(fighter.Uid, out var recovery))
            {
                (recovery.CurHp, recovery.CurMp) = (fighter.Hp, fighter.Mp);
                message.MsgList.Add(recovery);
            }
        }

        recoveries.Clear();
        Broadcast(message);
    }
}

namespace Kestmoor.Servers;

/// <summary>A player's role during one stay on a map.</summary>
public sealed class Hero(Arena arena, Player player) : Fighter(arena, player.Uid)
{
    private const int RevivalTime = 20_000;

    /// <summary>How long automatic battle keeps still after a step by hand, so that the two do not pull at the role.</summary>
    private const int SteeringTime = 1500;

    /// <summary>After a kill the hero walks on for a few steps, though at most this often, and so gets to see the map.</summary>
    private const int StrollInterval = 4000, StrollSteps = 3;

    /// <summary>The share of HP and MP that comes back each second. The tables' recovery alone sustains no idle role.</summary>
    private const double HpRegained = 0.02, MpRegained = 0.04;

    private readonly Dictionary<int, long> readyAt = [];
    private readonly List<(int Hp, int Mp, long Ends)> potions = [];
    private Foe? target;
    private long revivesAt, steeredUntil, nextStroll;
    private Cell? destination;
    private int stepsToStroll;

    public Player Player => player;

    public bool IsAutomatic { get; set; } = true;

    /// <summary>Whether automatic battle stays on its spot and lets the monsters come.</summary>
    public bool HoldsGround { get; set; }

    public override LogicSer.Attribute Stats => player.Stats;

    /// <summary>When the stay is over, on a map that limits it.</summary>
    internal long? LeavesAt { get; init; }

    /// <summary>When the map closes, on a map with opening hours.</summary>
    internal long? ClosesAt { get; init; }

    internal override RoleBaseInfo Looks => new()
    {
        RoleKind = RoleKind.RoleTypePerson,
        RoleName = player.Name,
        Job = player.Info.Job,
        JobLevel = player.Info.JobLevel,
        MoveSpeed = Stats.MoveSpeed,
        FashionArray = [.. player.Common.FashionList.Where(look => look.Use).Select(look => look.Id)],
    };

    private protected override IEnumerable<Fighter> Enemies => Arena.Foes;

    /// <summary>Returns the skills on the active slots, and last the job's normal attack, placed or not.</summary>
    internal List<Skill> Repertoire()
    {
        var book = player.State<SkillBook>();
        var normalAttack = Skills.StartersOf(player.Info.Job)[0];
        var placed = book.Slots(player.Info.PosIndexNumber, active: true).OrderBy(slot => slot.Key).Select(slot => slot.Value);
        var ids = placed.Except([normalAttack]).Append(normalAttack);
        return [.. ids.Select(id => new Skill(Rows.Get<Magic>(id), book.LevelOf(id)))];
    }

    /// <summary>Uses a skill by hand on the nearest monster, if it can be used just now.</summary>
    internal bool TryUse(int skillId)
    {
        // The player's cooldown is timed on another clock, and may end within the beat before ours.
        if (!IsAlive || ChooseTarget() is not { } foe
            || Repertoire().Find(skill => skill.Row.Id == skillId) is not { } skill
            || !IsReady(skill, Arena.Now + Arena.Beat) || !Reaches(skill, foe))
        {
            return false;
        }

        Cast(skill, foe, skill.HandCooldownFor(Stats));
        return true;
    }

    /// <summary>Takes a step by hand, if the ground allows. Monsters do not bar it: the client plans without them.</summary>
    internal bool TrySteer(int x, int y)
    {
        // A path goes astray when automatic battle moves the role under it, and its next step is then a long one.
        var cell = Cell.Plus(Math.Sign(x), Math.Sign(y));
        if (!IsAlive || !Arena.Ground.IsOpen(cell))
            return false;

        Cell = cell;
        steeredUntil = Arena.Now + SteeringTime;
        return true;
    }

    internal void Drink(int hp, int mp, int seconds) => potions.Add((hp, mp, Arena.Now + 1000L * seconds));

    /// <summary>Sends the role anew, which is the only way to tell the client of a new maximum.</summary>
    internal void Redraw()
    {
        if (!IsAlive)
            return;

        Heal(0, 0);
        Shield = Math.Min(Shield, Stats.ShieldValue);
        Arena.Report.RoleList.Add(ToSpawn());
    }

    internal override void Act()
    {
        if (!IsAlive && Arena.Now >= revivesAt)
            Revive();
        else if (IsAlive && IsAutomatic && CanMove && Arena.Now >= steeredUntil && !TryStroll() && ChooseTarget() is { } foe)
            Fight(foe);
    }

    internal override BattleRoleRecover? Recover()
    {
        potions.RemoveAll(potion => potion.Ends < Arena.Now);
        var (hp, mp) = (potions.Sum(potion => potion.Hp), potions.Sum(potion => potion.Mp));
        potions.RemoveAll(potion => potion.Ends < Arena.Now + 1000);
        var recovery = Regain(
            hp + Stats.HpRecover + (long)(Stats.Hp * HpRegained), mp + Stats.MpRecover + (long)(Stats.Mp * MpRegained));
        // Only potions are named: a number for what comes back anyway would float over the role every second.
        if (recovery is not null)
            (recovery.Hp, recovery.Mp) = (hp, mp);
        return recovery;
    }

    private protected override void EndCooldowns() => readyAt.Clear();

    private protected override BattleRoleDead Die(Fighter killer)
    {
        (IsAutomatic, HoldsGround) = (true, false);
        revivesAt = Arena.Now + RevivalTime;
        potions.Clear();
        return new() { RoleUid = Uid };
    }

    private void Revive()
    {
        Cell = Arena.FreeCellNear(Arena.Ground.Entrance);
        Restore();
        Redraw();
    }

    private bool TryStroll()
    {
        if (target is { IsAlive: false } && Arena.Now >= nextStroll)
            (target, stepsToStroll, nextStroll) = (null, StrollSteps, Arena.Now + StrollInterval);
        if (stepsToStroll == 0)
            return false;

        destination ??= Arena.Random.Pick(Arena.Ground.Cells);
        if (!HoldsGround && TryApproach(destination.Value))
        {
            stepsToStroll--;
            return true;
        }

        (destination, stepsToStroll) = (null, 0);
        return false;
    }

    private Foe? ChooseTarget()
    {
        if (target is not { IsAlive: true } || Cell.StepsTo(target.Cell) > 1)
            target = Arena.Foes.MinBy(foe => (foe.Prey != this, Cell.SquareTo(foe.Cell)));
        return target;
    }

    private void Fight(Foe foe)
    {
        // The skill that has waited longest comes first, so that each gets its turn.
        var ready = Repertoire().Where(skill => IsReady(skill, Arena.Now))
            .OrderBy(skill => (skill.IsNormalAttack, readyAt.GetValueOrDefault(skill.Row.Id)))
            .ToList();
        if (ready.Count == 0 || (!HoldsGround && !Reaches(ready[0], foe) && TryApproach(foe.Cell)) || !CanAttack)
            return;

        // When the way is barred, whoever stands nearest will do.
        var victim = Reaches(ready[0], foe) ? foe : Arena.Foes.MinBy(other => Cell.SquareTo(other.Cell))!;
        if (ready.Find(skill => Reaches(skill, victim)) is { } usable)
            Cast(usable, victim, usable.CooldownFor(Stats));
    }

    private bool IsReady(Skill skill, long at) => Mp >= skill.Mana && at >= readyAt.GetValueOrDefault(skill.Row.Id);

    private bool Reaches(Skill skill, Foe foe) => Cell.StepsTo(foe.Cell) <= skill.Row.CastRange;

    private void Cast(Skill skill, Foe foe, int cooldown)
    {
        readyAt[skill.Row.Id] = Arena.Now + cooldown;
        Use(skill, foe);
    }
}

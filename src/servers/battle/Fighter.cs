/*
 * Carries out movement, blows, damage and recovery for any role on a map, while subclasses decide
 * in Act what to do. A blow runs from Use through Strike for each victim to Suffer, which takes
 * the damage and calls Die at zero HP. Reflected damage and buff ticks enter Suffer through
 * SufferAside instead. Results are written to the arena's report as they happen.
 */
namespace Kestmoor.Servers;

/// <summary>A role on a map. Its moments are milliseconds on the clock of <see cref="Arena.Now"/>.</summary>
public abstract partial class Fighter(Arena arena, long uid)
{
    /// <summary>What the client adds to a role's step time.</summary>
    private const int StepDelay = 50;

    /// <summary>How long a blow keeps the fighter on its spot.</summary>
    private const int SwingTime = 400;

    /// <summary>
    /// The first bars both steps and blows, the second only blows, so a fighter can walk between
    /// two blows.
    /// </summary>
    private long busyUntil, nextAttack;

    public Arena Arena => arena;

    public long Uid => uid;

    public Cell Cell { get; internal set; }

    public long Hp { get; set; }

    public int Mp { get; set; }

    public int Shield { get; set; }

    public bool IsAlive => Hp > 0;

    public abstract LogicSer.Attribute Stats { get; }

    internal abstract RoleBaseInfo Looks { get; }

    private protected bool CanMove => arena.Now >= busyUntil && !IsStunned;

    private protected bool CanAttack => CanMove && arena.Now >= nextAttack;

    private protected abstract IEnumerable<Fighter> Enemies { get; }

    internal SpawnRole ToSpawn() => new()
    {
        Uid = uid,
        Hp = Hp,
        MaxHp = Stats.Hp,
        Mp = Mp,
        MaxMp = Stats.Mp,
        Shield = Shield,
        ShieldMax = Stats.ShieldValue,
        CampType = this is Hero ? CampType.Friend : CampType.Enemy,
        Location = Cell.ToVector(),
        BattleKind = Looks,
    };

    /// <summary>
    /// HP starts at 0, so a fighter counts as dead until this has run.
    /// </summary>
    internal void Restore() => (Hp, Mp, Shield) = (Stats.Hp, Stats.Mp, Stats.ShieldValue);

    /// <summary>Does what the fighter does of its own accord in one beat.</summary>
    internal abstract void Act();

    /// <summary>Returns what a second has restored, if it has changed anything.</summary>
    internal virtual BattleRoleRecover? Recover() => Regain(Stats.HpRecover, Stats.MpRecover);

    /// <summary>
    /// Returns null when HP and MP stay the same, so a shield that refills alone goes unreported.
    /// </summary>
    private protected BattleRoleRecover? Regain(long hp, long mp)
    {
        var before = (Hp, Mp);
        Heal(hp, mp);
        Shield = Math.Min(Stats.ShieldValue, Shield + Stats.ShieldRecover);
        return (Hp, Mp) == before ? null : new() { Uid = uid, CurHp = Hp, CurMp = Mp };
    }

    /// <summary>
    /// The cap also trims: Heal(0, 0) brings HP and MP down to a maximum that has fallen.
    /// </summary>
    private protected void Heal(long hp, long mp) => (Hp, Mp) = (Math.Min(Stats.Hp, Hp + hp), (int)Math.Min(Stats.Mp, Mp + mp));

    private protected void Rest(int milliseconds) => busyUntil = arena.Now + milliseconds;

    /// <summary>
    /// Doesn't check the cell, so callers must. With a MoveSpeed of 350 and buffs that slow by 50,
    /// the next step waits (350 + 50) * 150 / 100 = 600 ms.
    /// </summary>
    private protected void StepTo(Cell cell)
    {
        Cell = cell;
        Rest(Slowed(Stats.MoveSpeed + StepDelay));
        arena.Report.RoleMoving[uid] = cell.ToVector();
    }

    /// <summary>
    /// Plans the way anew for each step, and returns false when it is barred or the goal is already
    /// adjacent.
    /// </summary>
    private protected bool TryApproach(Cell goal)
    {
        if (arena.Ground.StepTowards(Cell, goal, arena.IsFree) is not { } step)
            return false;

        StepTo(step);
        return true;
    }

    /// <summary>Strikes the target and, if the skill reaches several, the enemies nearest to it.</summary>
    private protected void Use(Skill skill, Fighter target)
    {
        Mp -= skill.Mana;
        Rest(SwingTime);
        nextAttack = arena.Now + Slowed(Stats.AtkSpeed);

        var use = new BattleSkillDmg { Attacker = uid, UseSkill = skill.Row.Id, CostMp = skill.Mana, MaxHp = Stats.Hp };
        arena.Report.ListOfDmg.Add(use);
        var reach = Math.Max(1, skill.Row.Skillrange);
        var others = Enemies.Where(other => other != target && other.Cell.StepsTo(target.Cell) <= reach)
            .OrderBy(other => other.Cell.SquareTo(target.Cell));
        // AtkNum counts the target too, so 3 means it and the two nearest. The list is fixed
        // before the first blow, because a kill removes a foe from the arena.
        foreach (var victim in others.Prepend(target).Take(skill.Row.AtkNum).ToList())
            Strike(skill, victim, use);

        BuffSelf(skill, use);
        (use.CurHp, use.AttackerMp) = (Hp, Mp);
    }

    private protected virtual void OnStruck(Fighter attacker)
    {
    }

    /// <summary>Takes the fighter out of the fight, and returns what it leaves.</summary>
    private protected abstract BattleRoleDead Die(Fighter killer);

    private void Strike(Skill skill, Fighter victim, BattleSkillDmg use)
    {
        // Damage reflected by an earlier victim may have killed the attacker, which spares the
        // rest.
        if (!IsAlive)
            return;

        var (amount, critical) = Damage.Roll(this, skill, victim, arena.Random);
        var hit = victim.Suffer(amount, this);
        hit.Critical = critical;
        use.TargetDmg.Add(hit);
        if (amount == 0)
            return;

        // Counts the whole blow, even what a shield absorbed: 2000 damage at rate 50 plus 10 flat
        // steals 110.
        var stolen = int.CreateSaturating((long)amount * Stats.SuckBloodRate / 1000 + Stats.SuckHpValue);
        Heal(stolen, (long)amount * Stats.MagicSuckRate / 100);
        if (stolen > 0)
            use.SelfCure.Add(stolen);
        if (!victim.IsAlive)
            return;

        hit.EffectBuff = victim.Receive(skill, OnTarget, this);
        // Going round Strike keeps reflected damage from being reflected again.
        if ((int)((long)amount * victim.Stats.DmgReflect / 100) is > 0 and var reflected)
            SufferAside(reflected, victim, buffId: 0);
    }

    /// <summary>
    /// The shield pays first: 100 damage against a shield of 30 costs 70 HP. A miss also comes
    /// through here with 0, and so still provokes a foe.
    /// </summary>
    private BattleDamage Suffer(int amount, Fighter attacker)
    {
        var absorbed = Math.Min(Shield, amount);
        Shield -= absorbed;
        Hp = Math.Max(0, Hp - (amount - absorbed));
        OnStruck(attacker);

        var hit = new BattleDamage { Uid = uid, Dmg = amount, HpCur = Hp, ShieldValue = Shield };
        if (!IsAlive)
        {
            buffs.Clear();
            hit.DeadRole.Add(Die(attacker));
        }

        return hit;
    }

    /// <summary>Takes damage that comes from no blow, which the client shows as a buff's tick.</summary>
    private void SufferAside(int amount, Fighter cause, int buffId)
    {
        // The cause gets the credit for a kill, though the report names the sufferer as attacker.
        var tick = Suffer(amount, cause);
        tick.EffectBuff.Add(new() { Id = buffId, DmgPer = amount });
        arena.Report.ListOfDmg.Add(new() { Attacker = uid, CurHp = Hp, MaxHp = Stats.Hp, AttackerMp = Mp, BuffDmg = tick });
    }
}

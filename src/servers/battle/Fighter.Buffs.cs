namespace Kestmoor.Servers;

public abstract partial class Fighter
{
    private const int OnCaster = 1, OnTarget = 2;
    private const int TickTime = 1000;

    /// <summary>How long a buff is shown that does its work at once.</summary>
    private const int FlashTime = 600;

    private readonly List<ActiveBuff> buffs = [];

    private bool IsStunned => buffs.Exists(buff => buff.Row.StopMove);

    /// <summary>Returns the physical or the magic defence with what the buffs do to it.</summary>
    internal double Boosted(Stat defence)
    {
        var (plain, rate) = defence == Stat.Def ? (Stats.Def, Stat.DefRate) : (Stats.MDef, Stat.MDefRate);
        return Math.Max(0, plain + BuffsOn(defence)) * Math.Max(0, 100.0 + BuffsOn(rate)) / 100;
    }

    /// <summary>Lets the buffs do their damage, and ends those whose time is up.</summary>
    internal void BearBuffs()
    {
        // Death empties the list.
        for (var index = 0; index < buffs.Count; index++)
        {
            var buff = buffs[index];
            if (buff.Row.DmgValue > 0 && Arena.Now >= buff.NextTick)
            {
                buff.NextTick += TickTime;
                SufferAside(buff.Row.DmgValue * buff.Level, buff.Caster, buff.Row.Id);
            }
        }

        // Most fighters bear none, and the predicate would be made for each of them every round.
        if (buffs.Count > 0)
            buffs.RemoveAll(buff => Arena.Now >= buff.Ends || !Arena.Holds(buff.Caster));
    }

    private protected virtual void EndCooldowns()
    {
    }

    private int Slowed(int milliseconds) => milliseconds * (100 + buffs.Sum(buff => Rows.Numbers(buff.Row.Slow).Sum())) / 100;

    private int BuffsOn(Stat stat) => buffs.Sum(buff => buff.Row.AttributeInfo
        .Select(Rows.Numbers)
        .Where(change => change[0] == (int)stat)
        .Sum(change => change[1] + change[2] * buff.Level));

    /// <summary>Takes on those of a skill's buffs for one side that chance allows, each in place of any of its kind.</summary>
    private List<LogicSer.Buff> Receive(Skill skill, int side, Fighter caster)
    {
        var received = new List<LogicSer.Buff>();
        foreach (var entry in skill.Row.BuffInfo.Select(Rows.Numbers))
        {
            if (entry is not [var id, var chance, var time, var bearer] || bearer != side || !Arena.Random.Percent(chance))
                continue;

            var row = Rows.Get<PlanTable.Buff>(id);
            if (row.CDNow)
                EndCooldowns();
            buffs.RemoveAll(buff => buff.Row == row);
            buffs.Add(new ActiveBuff(row, skill.Level, caster, Arena.Now + time) { NextTick = Arena.Now + TickTime });
            received.Add(new() { Id = id, Time = time > 0 ? time : FlashTime });
        }

        return received;
    }

    private void BuffSelf(Skill skill, BattleSkillDmg use)
    {
        if (!IsAlive || Receive(skill, OnCaster, this) is not { Count: > 0 } received)
            return;

        // The client shows a buff only together with a hit or a heal, so this one heals a little.
        var cure = (int)(Stats.Hp / 100 + 1);
        Heal(cure, 0);
        use.TargetDmg.Add(new() { Uid = Uid, Cure = cure, HpCur = Hp, ShieldValue = Shield, EffectBuff = received });
    }

    private sealed record ActiveBuff(PlanTable.Buff Row, int Level, Fighter Caster, long Ends)
    {
        public long NextTick { get; set; }
    }
}

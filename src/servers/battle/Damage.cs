namespace Kestmoor.Servers;

/// <summary>What a blow does.</summary>
internal static class Damage
{
    private const int Physical = 1, Magical = 2;
    private const int ExcellentPercent = 120;

    /// <summary>Returns the damage of one blow, which is 0 only for a miss.</summary>
    public static (int Amount, bool Critical) Roll(Fighter attacker, Skill skill, Fighter target, Random random)
    {
        var (ours, theirs) = (attacker.Stats, target.Stats);
        if (random.Percent(MissPercent(ours, theirs)))
            return (0, false);

        var force = Force(ours, skill, random.Percent(ours.Luck) ? 1 : random.NextDouble());
        var excellent = random.Percent(ours.IgDefCriticalRate - theirs.AntiIgDefCriticalRate);
        var critical = random.Percent(ours.Critical - theirs.AntiCriticalRate);
        var amount = excellent
            ? Through(0, force * (ExcellentPercent + ours.IgDefCriticalDmgRate) / 100, ours, theirs)
            : Through(Defence(skill, target.Boosted(Stat.Def), target.Boosted(Stat.MDef)), force, ours, theirs);
        if (critical)
            amount *= ours.CriticalDmg / 100.0;
        return (Math.Max(1, int.CreateSaturating(amount)), critical || excellent);
    }

    /// <summary>Returns the damage of a middling blow.</summary>
    public static double Usual(LogicSer.Attribute ours, Skill skill, LogicSer.Attribute theirs) =>
        Through(Defence(skill, theirs.Def, theirs.MDef), Force(ours, skill, roll: 0.5), ours, theirs);

    /// <summary>One blow in ten misses between equals.</summary>
    private static double MissPercent(LogicSer.Attribute ours, LogicSer.Attribute theirs) =>
        Math.Clamp(10.0 * (theirs.Dodge + 10) / (ours.Hit + 10), 4, 30);

    /// <param name="roll">From 0 for the least attack to 1 for the most.</param>
    private static double Force(LogicSer.Attribute stats, Skill skill, double roll)
    {
        var physical = skill.Row.PowerType == Magical ? 0 : double.Lerp(stats.AtkMin, stats.AtkMax, roll);
        var magical = skill.Row.PowerType == Physical ? 0 : double.Lerp(stats.MagicMin, stats.MagicMax, roll);
        return Math.Max(1, skill.FlatDamage + (physical + magical) * skill.PercentOfAttack / 100);
    }

    private static double Defence(Skill skill, double physical, double magical) => skill.Row.PowerType switch
    {
        Physical => physical,
        Magical => magical,
        _ => (physical + magical) / 2,
    };

    /// <summary>A defence as great as the force halves it, so that no armour makes anyone untouchable.</summary>
    private static double Through(double defence, double force, LogicSer.Attribute ours, LogicSer.Attribute theirs) =>
        force * force / (force + defence) * (100 + ours.DmgIncr) / 100 * (100 - theirs.DmgDesc) / 100
        + Math.Max(0, ours.HolyDmg - theirs.HolyAnti);
}

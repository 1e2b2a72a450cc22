namespace Kestmoor.Servers;

/// <summary>A skill at a level.</summary>
public sealed record Skill(Magic Row, int Level)
{
    public bool IsNormalAttack => Row.SkillType == SkillCooldowns.NormalAttack;

    public int Mana => AtLevel(Row.CostMp);

    public int FlatDamage => AtLevel(Row.Power);

    public int PercentOfAttack => AtLevel(Row.PercentPower);

    /// <summary>In milliseconds, as the fight uses a skill by itself: a normal attack waits only for the attack interval.</summary>
    public int CooldownFor(LogicSer.Attribute stats) => IsNormalAttack ? 0 : SkillCooldowns.Mills(Row, stats.SkillCdDown);

    /// <summary>In milliseconds, as the player's button counts it when the skill is used by hand; never below none.</summary>
    public int HandCooldownFor(LogicSer.Attribute stats) => Math.Max(0, SkillCooldowns.Mills(Row, stats.SkillCdDown));

    private int AtLevel(string cell) => Rows.Numbers(cell) switch
    {
        [var start, var perLevel] => start + perLevel * Level,
        var numbers => numbers[0],
    };
}

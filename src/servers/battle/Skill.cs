namespace Kestmoor.Servers;

/// <summary>A skill at a level.</summary>
public sealed record Skill(Magic Row, int Level)
{
    private const int NormalAttack = 3;

    public bool IsNormalAttack => Row.SkillType == NormalAttack;

    public int Mana => AtLevel(Row.CostMp);

    public int FlatDamage => AtLevel(Row.Power);

    public int PercentOfAttack => AtLevel(Row.PercentPower);

    /// <summary>In milliseconds. A normal attack waits only for the attack interval.</summary>
    public int CooldownFor(LogicSer.Attribute stats) => IsNormalAttack ? 0 : (100 - stats.SkillCdDown) * Row.Delay / 100;

    private int AtLevel(string cell) => Rows.Numbers(cell) switch
    {
        [var start, var perLevel] => start + perLevel * Level,
        var numbers => numbers[0],
    };
}

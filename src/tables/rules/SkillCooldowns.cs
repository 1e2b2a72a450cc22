namespace PlanTable;

/// <summary>How long a skill's cast keeps it from being cast again.</summary>
public static class SkillCooldowns
{
    /// <summary>The kind of skill that is the normal attack.</summary>
    public const int NormalAttack = 3;

    /// <summary>
    /// Returns a skill's cooldown in milliseconds for a role whose reduction is <paramref name="reduction"/> percent, which
    /// does not shorten a normal attack's; the milliseconds left over are dropped.
    /// </summary>
    public static int Mills(Magic skill, int reduction) =>
        skill.SkillType == NormalAttack ? skill.Delay : (100 - reduction) * skill.Delay / 100;
}

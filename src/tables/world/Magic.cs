namespace PlanTable;

/// <summary>
/// A skill. A cell written "base#perLevel" stands for base + perLevel × the skill's level; a single number is the base
/// alone.
/// </summary>
public sealed class Magic : ConfigBase
{
    public string MagName;

    /// <summary>The sprite in the atlas "common_p/skillIcon".</summary>
    public string SkillIcon;

    /// <summary>
    /// The skill's book and the upgrade material, each as "item#count". Reaching level L costs L times the count.
    /// </summary>
    public List<string> Needitem;

    /// <summary>1 active, 2 passive, 3 normal attack.</summary>
    public int SkillType;

    /// <summary>1 deals damage, 5 raises attributes.</summary>
    public int EffectType;

    /// <summary>The clip under "sound_p/skill/" that plays at the cast; empty for none.</summary>
    public string Sound;

    /// <summary>Empty when instant; "1#ms" deals damage while channelled, "2#ms" strikes after channelling.</summary>
    public string BootTime;

    /// <summary>The distance to the target, in cells.</summary>
    public int CastRange;

    /// <summary>The most targets.</summary>
    public int AtkNum;

    /// <summary>The reach of the damage around the target, in cells.</summary>
    public int Skillrange;

    /// <summary>True on the passive skills.</summary>
    public bool TargetType;

    /// <summary>The animation at the caster. Like the next three, an atlas under "skill_p/", or empty for none.</summary>
    public string Atfirst;

    /// <summary>The animation over the area, at the main target.</summary>
    public string CastRangeEffect;

    /// <summary>The projectile.</summary>
    public string FlyEffect;

    /// <summary>The animation at each target.</summary>
    public string HitEffect;

    /// <summary>Mana, as "base#perLevel".</summary>
    public string CostMp;

    /// <summary>What the damage scales with: 1 attack, 2 magic, 3 both, 0 nothing.</summary>
    public int PowerType;

    /// <summary>Flat damage, as "base#perLevel".</summary>
    public string Power;

    /// <summary>The percentage of the scaling attribute, as "base#perLevel".</summary>
    public string PercentPower;

    /// <summary>The cool-down in milliseconds; -1 on the passive skills.</summary>
    public int Delay;

    /// <summary>Each as "buff#percent chance#ms#side", where side 2 is the target and 1 the caster.</summary>
    public List<string> BuffInfo;

    /// <summary>What a passive skill adds while it is placed, each as "attribute#base#perLevel".</summary>
    public List<string> AttriAddtion;

    /// <summary>The description.</summary>
    public string Info;
}

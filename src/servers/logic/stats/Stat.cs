/*
 * Numbers the stats that StatSheet sums: the number is the index of a running sum, and the name
 * finds the field by reflection.
 */
namespace Kestmoor.Servers;

/// <summary>The fields of <see cref="LogicSer.Attribute"/>, numbered as the tables number them.</summary>
public enum Stat
{
    /// <summary>
    /// The numbers must run from 1 without gaps, since StatSheet's array has one slot more than
    /// there are members: AtkSpeed is 18, Knowledge 46.
    /// </summary>
    Hp = 1, Mp, HpRecover, MpRecover, AtkMin, AtkMax, MagicMin, MagicMax, Def, MDef,
    DmgIncr, DmgDesc, Critical, CriticalDmg, Hit, Dodge, SuckBloodRate, AtkSpeed, ExpUp, DmgReflect,
    GoldGainUp, StrengthRateUp, SkillCdDown, HpPercent, MpPercent, AttackRate, MagicRate, DefRate, MDefRate, MagicSuckRate,
    Luck, MoveSpeed, ShieldValue, ShieldRecover, ShieldPercent, IgDefCriticalRate, IgDefCriticalDmgRate, HolyDmg, HolyAnti,
    AntiCriticalRate, AntiIgDefCriticalRate, SuckHpValue, Health, Strength, Agile, Knowledge,
}

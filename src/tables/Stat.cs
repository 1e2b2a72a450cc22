/*
 * Numbers the attributes from 1 to 46 without a gap or a repeat. Row builders pass an id and its
 * value in turn to Compact.Pairs, so HpRecover with 20 becomes "3#20". The number itself ends up
 * in the rows, so changing one here changes what every list built from it names.
 */
namespace PlanTable;

/// <summary>The attribute ids by which the tables' bonus lists name the fields of a stat block.</summary>
internal static class Stat
{
    public const int Hp = 1;
    public const int Mp = 2;
    public const int HpRecover = 3;
    public const int MpRecover = 4;
    public const int AtkMin = 5;
    public const int AtkMax = 6;
    public const int MagicMin = 7;
    public const int MagicMax = 8;
    public const int Def = 9;
    public const int MDef = 10;
    public const int DmgIncr = 11;
    public const int DmgDesc = 12;
    public const int Critical = 13;
    public const int CriticalDmg = 14;
    public const int Hit = 15;
    public const int Dodge = 16;
    public const int SuckBloodRate = 17;
    public const int AtkSpeed = 18;
    public const int ExpUp = 19;
    public const int DmgReflect = 20;
    public const int GoldGainUp = 21;
    public const int StrengthRateUp = 22;
    public const int SkillCdDown = 23;
    public const int HpPercent = 24;
    public const int MpPercent = 25;
    /// <summary>
    /// The position bonus gives the four rates from 26 to 29 the same value: 5 each at step 3.
    /// </summary>
    public const int AttackRate = 26;
    public const int MagicRate = 27;
    public const int DefRate = 28;
    public const int MDefRate = 29;
    public const int MagicSuckRate = 30;
    public const int Luck = 31;
    public const int MoveSpeed = 32;
    /// <summary>
    /// The wing rows write this entry after ShieldRecover: a list keeps the order of its builder,
    /// not of the ids.
    /// </summary>
    public const int ShieldValue = 33;
    public const int ShieldRecover = 34;
    public const int ShieldPercent = 35;
    public const int IgDefCriticalRate = 36;
    public const int IgDefCriticalDmgRate = 37;
    public const int HolyDmg = 38;
    public const int HolyAnti = 39;
    public const int AntiCriticalRate = 40;
    public const int AntiIgDefCriticalRate = 41;
    public const int SuckHpValue = 42;
    public const int Health = 43;
    public const int Strength = 44;
    public const int Agile = 45;
    public const int Knowledge = 46;
}

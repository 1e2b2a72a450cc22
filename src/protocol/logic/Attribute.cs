namespace LogicSer;

/// <summary>A block of stats. The tables' attribute id k names the k-th field, counting from 1.</summary>
public sealed partial class Attribute : ISerializable
{
    public long Hp;
    public int Mp;

    /// <summary>HP regained each second.</summary>
    public int HpRecover;

    /// <summary>MP regained each second.</summary>
    public int MpRecover;

    public int AtkMin;
    public int AtkMax;
    public int MagicMin;
    public int MagicMax;
    public int Def;
    public int MDef;

    /// <summary>Increase of damage dealt, in percent.</summary>
    public int DmgIncr;

    /// <summary>Reduction of damage taken, in percent.</summary>
    public int DmgDesc;

    /// <summary>Chance of a critical hit, in percent.</summary>
    public int Critical;

    /// <summary>Damage of a critical hit, in percent.</summary>
    public int CriticalDmg;

    /// <summary>Chance to hit, in percent.</summary>
    public int Hit;

    /// <summary>Chance to dodge, in percent.</summary>
    public int Dodge;

    /// <summary>Life stolen, in tenths of a percent.</summary>
    public int SuckBloodRate;

    /// <summary>Milliseconds between attacks: less is faster.</summary>
    public int AtkSpeed;

    /// <summary>Bonus to experience, in percent.</summary>
    public int ExpUp;

    /// <summary>Damage reflected, in percent.</summary>
    public int DmgReflect;

    /// <summary>Bonus to dropped gold, in percent.</summary>
    public int GoldGainUp;

    /// <summary>Bonus to the chance that strengthening succeeds, in percent.</summary>
    public int StrengthRateUp;

    /// <summary>Reduction of skill cooldowns, in percent.</summary>
    public int SkillCdDown;

    /// <summary>Bonus to HP, in percent.</summary>
    public int HpPercent;

    /// <summary>Bonus to MP, in percent.</summary>
    public int MpPercent;

    /// <summary>Bonus to attack, in percent.</summary>
    public int AttackRate;

    /// <summary>Bonus to magic attack, in percent.</summary>
    public int MagicRate;

    /// <summary>Bonus to defence, in percent.</summary>
    public int DefRate;

    /// <summary>Bonus to magic defence, in percent.</summary>
    public int MDefRate;

    /// <summary>Mana stolen, in percent.</summary>
    public int MagicSuckRate;

    public int Luck;

    /// <summary>Milliseconds that a step of one cell takes, beyond a fixed 50: less is faster.</summary>
    public int MoveSpeed;

    public int ShieldValue;

    /// <summary>Shield regained each second.</summary>
    public int ShieldRecover;

    /// <summary>Bonus to the shield, in percent.</summary>
    public int ShieldPercent;

    /// <summary>Chance of an excellent strike, in percent.</summary>
    public int IgDefCriticalRate;

    /// <summary>Bonus to the damage of an excellent strike, in percent.</summary>
    public int IgDefCriticalDmgRate;

    public int HolyDmg;
    public int HolyAnti;

    /// <summary>Resistance to critical hits, in percent.</summary>
    public int AntiCriticalRate;

    /// <summary>Resistance to excellent strikes, in percent.</summary>
    public int AntiIgDefCriticalRate;

    /// <summary>Life stolen, in points.</summary>
    public int SuckHpValue;

    public int Health;
    public int Strength;
    public int Agile;
    public int Knowledge;
}

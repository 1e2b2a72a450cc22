/*
 * Folds a role's stats into a single score, a weighted sum in whole numbers that is computed
 * afresh on each call.
 */
namespace LogicSer;

/// <summary>
/// Each division truncates by itself, so Hp 3 and ShieldValue 3 add 1 + 1, not 3. A lower AtkSpeed
/// scores higher: 1400 adds 10 * 100 = 1000, while 1600 subtracts 1000.
/// </summary>
public static class CombatPower
{
    /// <summary>Returns the combat power, which the client shows and the leaderboard ranks by.</summary>
    public static long BattlePower(this Attribute a) =>
        a.Hp / 2 + a.Mp / 3 + a.ShieldValue / 2
        + 4L * (a.AtkMax + a.MagicMax)
        + 5L * (a.AtkMin + a.MagicMin + a.MpRecover)
        + 6L * (a.Def + a.MDef)
        + 10L * (1500 - a.AtkSpeed + a.HpRecover + a.ShieldRecover + a.HolyDmg)
        + 20L * (a.CriticalDmg + a.DmgIncr + a.MoveSpeed + a.ShieldPercent)
        + 20L * (a.HolyAnti + a.AntiCriticalRate + a.AntiIgDefCriticalRate)
        + 30L * (a.DmgDesc + a.Hit + a.IgDefCriticalRate + a.IgDefCriticalDmgRate)
        + 40L * a.SuckBloodRate
        + 50L * (a.Critical + a.Dodge + a.Luck + a.DmgReflect + a.SuckHpValue)
        + 1000L * a.SkillCdDown;
}

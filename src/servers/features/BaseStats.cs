namespace Kestmoor.Servers;

/// <summary>The stats that a role has by its level, its powers and its job transfers.</summary>
public sealed class BaseStats : Feature
{
    public override void AddStats(Player player, StatSheet stats)
    {
        var row = Rows.Get<LvCnf>(player.Level);
        stats.Add(new LogicSer.Attribute
        {
            Hp = row.Hp,
            Mp = row.Mp,
            Hit = row.Hit,
            Dodge = row.Dodge,
            Critical = 10,
            CriticalDmg = 150,
        });
        stats.Add(EffectOf(player.TotalPowers()));
        stats.Add(Rows.JobStep(player.Info.Job, player.Info.JobLevel).ZhuanzhiGive);
    }

    private static LogicSer.Attribute EffectOf(RolePowerAttribute powers) => new()
    {
        Strength = powers.Strength,
        AtkMin = powers.Strength / 3,
        AtkMax = powers.Strength / 2,
        Agile = powers.Agile,
        Def = powers.Agile / 3,
        Health = powers.Health,
        Hp = powers.Health * 3L,
        MDef = powers.Health / 5,
        HpRecover = powers.Health / 7,
        Knowledge = powers.Knowledge,
        MagicMin = powers.Knowledge / 3,
        MagicMax = powers.Knowledge / 2,
        MpRecover = powers.Knowledge / 7,
        ShieldValue = powers.Knowledge,
        ShieldRecover = powers.Knowledge / 5,
    };
}

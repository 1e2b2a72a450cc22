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

    /// <summary>What the powers give in a fight, with the four powers themselves among the stats.</summary>
    private static LogicSer.Attribute EffectOf(RolePowerAttribute powers)
    {
        var effect = RolePowers.Effect(powers);
        (effect.Strength, effect.Agile, effect.Health, effect.Knowledge) = (powers.Strength, powers.Agile, powers.Health, powers.Knowledge);
        return effect;
    }
}

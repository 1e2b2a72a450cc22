namespace Kestmoor.Servers;

/// <summary>The four power attributes, worked out as the client does. The tables number them 1 to 4.</summary>
public static class Powers
{
    /// <summary>Returns the field of a power, and refuses the request if there is no such power.</summary>
    public static ref int Of(this RolePowerAttribute powers, int id)
    {
        switch (id)
        {
            case 1: return ref powers.Strength;
            case 2: return ref powers.Agile;
            case 3: return ref powers.Health;
            case 4: return ref powers.Knowledge;
            default: throw new Refusal("没有这项属性");
        }
    }

    /// <summary>Returns what the level, the job, the points spent and body refining add up to.</summary>
    public static RolePowerAttribute TotalPowers(this Player player)
    {
        var (row, common) = (Rows.Get<LvCnf>(player.Level), player.Common);
        var total = new RolePowerAttribute
        {
            Strength = row.Strength,
            Agile = row.Agile,
            Health = row.Power,
            Knowledge = row.Knowledge,
        };
        total.Add(GrowthOf((JobEnum)player.Info.Job), player.Level);
        for (var id = 1; id <= 4; id++)
            total.Of(id) += common.ExtraAttribute!.Of(id) + common.AchievementAttribute!.Of(id);

        // Body refining raises the powers by its rates alone: its stat lists name stats, which BodyRefining adds.
        var (brain, heart, leg) = (PointsOn(LianTiType.Brain), PointsOn(LianTiType.Heart), PointsOn(LianTiType.Leg));
        total.Knowledge += total.Knowledge * brain.Sum(point => point.NaoliXingji) / 100;
        total.Strength += total.Strength * heart.Sum(point => point.TiliXingji) / 100;
        total.Agile += total.Agile * leg.Sum(point => point.MinjieXingji) / 100;
        return total;

        List<Liantibiao> PointsOn(LianTiType track) => common.LianTiLevelMap.TryGetValue((int)track, out var points)
            ? [.. points.IndexLevelMap.Values.Select(Rows.Find<Liantibiao>).OfType<Liantibiao>()]
            : [];
    }

    /// <summary>Whether the role has the job and the powers that an item asks for.</summary>
    public static bool Meets(this Player player, PlanTable.Item row)
    {
        var powers = player.TotalPowers();
        return PowerNeeds.Meet(row, player.Info.Job, powers.Strength, powers.Agile, powers.Health, powers.Knowledge);
    }

    private static List<string> GrowthOf(JobEnum job) => job switch
    {
        JobEnum.Warrior => Rows.Constants.Warrior,
        JobEnum.Wizard => Rows.Constants.Master,
        _ => Rows.Constants.Archer,
    };

    private static void Add(this RolePowerAttribute powers, IEnumerable<string> bonuses, int times = 1)
    {
        foreach (var bonus in bonuses)
        {
            if (Rows.Numbers(bonus) is [>= 1 and <= 4 and var id, var value])
                powers.Of(id) += value * times;
        }
    }
}

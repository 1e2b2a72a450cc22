using System.Globalization;
using LogicSer;

namespace PlanTable;

/// <summary>
/// The four power attributes of a role, numbered 1 strength, 2 agility, 3 health and 4 knowledge: what its level gives, what
/// it has in all, and what they give in a fight.
/// </summary>
public static class RolePowers
{
    /// <summary>Whether the id names one of the four powers.</summary>
    public static bool IsPower(int id) => id is >= 1 and <= 4;

    /// <summary>The field of the power of this id, which <see cref="IsPower"/> must hold for.</summary>
    public static ref int Of(RolePowerAttribute powers, int id)
    {
        switch (id)
        {
            case 1: return ref powers.Strength;
            case 2: return ref powers.Agile;
            case 3: return ref powers.Health;
            case 4: return ref powers.Knowledge;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "No power has this id.");
        }
    }

    /// <summary>Adds to the power of this id; an id that names no power adds nothing.</summary>
    public static void Add(RolePowerAttribute powers, int id, int value)
    {
        if (IsPower(id))
            Of(powers, id) += value;
    }

    /// <summary>Adds each "id#value" text, <paramref name="rate"/> times; a number that does not parse counts as 0.</summary>
    public static void Add(RolePowerAttribute powers, IEnumerable<string>? texts, int rate = 1)
    {
        foreach (var text in texts ?? [])
        {
            var fields = text.Split('#');
            Add(powers, Number(fields[0]), Number(fields.ElementAtOrDefault(1)) * rate);
        }
    }

    /// <summary>
    /// The powers that a level gives a role of this job: the level's row (health is its <see cref="LvCnf.Power"/>), and, for
    /// the three jobs, the job's gains of each level times the level. A level without a row gives only the job's gains.
    /// </summary>
    public static RolePowerAttribute OfLevel(int level, int job)
    {
        var powers = extendOfConfig.GetConfigById<LvCnf>(level) is { } row
            ? new RolePowerAttribute { Strength = row.Strength, Agile = row.Agile, Health = row.Power, Knowledge = row.Knowledge }
            : new RolePowerAttribute();
        var global = ConfigManager.GetGlobalData();
        Add(powers, job switch { 1 => global.Warrior, 2 => global.Master, 3 => global.Archer, _ => null }, level);
        return powers;
    }

    /// <summary>
    /// A role's powers in all: those of its level, the points spent and those of achievements, and the powers that the body
    /// refining points' lists name (the brain, heart and leg lines, 0, 1, 2; only the ids 1 to 4 count, so the stats of those
    /// lists, which the fight adds on its own, add nothing here), with knowledge, strength and agility then raised by the
    /// points' percentages. Health is not raised. A new record each call.
    /// </summary>
    public static RolePowerAttribute Total(RolePowerAttribute levelPowers, CommonData common)
    {
        var total = new RolePowerAttribute
        {
            Strength = levelPowers.Strength,
            Agile = levelPowers.Agile,
            Health = levelPowers.Health,
            Knowledge = levelPowers.Knowledge,
        };
        foreach (var spent in (ReadOnlySpan<RolePowerAttribute?>)[common.ExtraAttribute, common.AchievementAttribute])
        {
            for (var id = 1; spent is not null && id <= 4; id++)
                Of(total, id) += Of(spent, id);
        }

        var knowledge = AddTrack(total, common, LianTiType.Brain);
        var strength = AddTrack(total, common, LianTiType.Heart);
        var agile = AddTrack(total, common, LianTiType.Leg);
        total.Knowledge += total.Knowledge * knowledge / 100;
        total.Strength += total.Strength * strength / 100;
        total.Agile += total.Agile * agile / 100;
        return total;
    }

    /// <summary>
    /// What the powers give in a fight: of one power when <paramref name="only"/> is its id, else of all four. Every other stat
    /// is 0; the divisions truncate.
    /// </summary>
    public static LogicSer.Attribute Effect(RolePowerAttribute powers, int only = 0)
    {
        var (strength, agile, health, knowledge) = only switch
        {
            1 => (powers.Strength, 0, 0, 0),
            2 => (0, powers.Agile, 0, 0),
            3 => (0, 0, powers.Health, 0),
            4 => (0, 0, 0, powers.Knowledge),
            _ => (powers.Strength, powers.Agile, powers.Health, powers.Knowledge),
        };
        return new LogicSer.Attribute
        {
            AtkMin = strength / 3,
            AtkMax = strength / 2,
            Def = agile / 3,
            Hp = health * 3L,
            MDef = health / 5,
            HpRecover = health / 7,
            MagicMax = knowledge / 2,
            MagicMin = knowledge / 3,
            MpRecover = knowledge / 7,
            ShieldValue = knowledge,
            ShieldRecover = knowledge / 5,
        };
    }

    /// <summary>
    /// Adds the powers of each of a track's points, by the list of its level's row, and returns the sum of their rates; a level
    /// below 1 or without a row adds nothing.
    /// </summary>
    private static int AddTrack(RolePowerAttribute total, CommonData common, LianTiType track)
    {
        var rate = 0;
        if (common.LianTiLevelMap.GetValueOrDefault((int)track) is not { } points)
            return rate;
        foreach (var level in points.IndexLevelMap.Values)
        {
            if (level < 1 || extendOfConfig.GetConfigById<Liantibiao>(level) is not { } row)
                continue;
            var (powers, percent) = RefiningTracks.Of(row, track);
            Add(total, powers);
            rate += percent;
        }

        return rate;
    }

    private static int Number(string? field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

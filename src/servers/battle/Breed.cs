namespace Kestmoor.Servers;

/// <summary>A kind of monster, with the figures that it fights with.</summary>
/// <remarks>
/// The tables' monsters outgrow the tables' equipment many times over from map to map. So each figure of a map's first monster
/// is brought down by a power law, and all of its pack by the same factor: their order and their proportions stay.
/// </remarks>
public sealed class Breed
{
    private const int MagicalDamage = 2;
    private const int EventKind = 1;

    /// <summary>On the last maps the monsters still grow, while a wizard's armour has all but stopped.</summary>
    private const double HardestFirstBlow = 1000;

    /// <param name="first">The weakest monster of the pack.</param>
    public Breed(Monster row, Monster first)
    {
        var health = Easing(first.Hp, knee: 70, power: 0.55);
        var attack = Math.Min(Easing(first.DcMax, knee: 40, power: 0.5), HardestFirstBlow / first.DcMax);
        var defence = Easing(first.AC, knee: 10, power: 0.65);
        var (least, most) = ((int)(row.Dc * attack), (int)(row.DcMax * attack));
        Row = row;
        Rank = Math.Max(0, row.MonLevel - first.MonLevel);
        Stats = new()
        {
            Hp = (long)(row.Hp * health),
            HpRecover = (int)(row.Hprecovery * health),
            AtkMin = least,
            AtkMax = most,
            MagicMin = least,
            MagicMax = most,
            Def = (int)(row.AC * defence),
            MDef = (int)(row.MC * defence),
            // The tables' figure passes 100, so it is read as so many percent more blows needed.
            DmgDesc = 100 * row.DmgDesc / (100 + row.DmgDesc),
            Hit = row.Hit,
            Dodge = row.ACmiss,
            Critical = 5,
            CriticalDmg = 150,
            AtkSpeed = row.AttackSpeed * 3 / 2,
            MoveSpeed = row.MovingSpeed / 200 * 100 + 50,
        };

        var blow = Rows.Get<Magic>(row.Skill[0]).Clone();
        (blow.PowerType, blow.AtkNum) = (row.Shtype == MagicalDamage ? MagicalDamage : blow.PowerType, row.AtkNum);
        Attack = new Skill(blow, Level: 1);
    }

    public Monster Row { get; }

    public LogicSer.Attribute Stats { get; }

    /// <summary>How many ranks it stands above the first of its pack. In the late instances even that one is a boss.</summary>
    public int Rank { get; }

    public bool IsElite => Rank > 0;

    internal Skill Attack { get; }

    /// <summary>Returns the monsters that live on a map, the weakest first. The town has none.</summary>
    public static List<Breed> PackOf(Instance map)
    {
        if (map.Id == Travel.Town)
            return [];

        // Only its boss trial names any of a map's monsters, and that starts with the first.
        var first = Rows.Get<Monster>(map.BossShilian is [var entry, ..] ? Rows.Numbers(entry)[0] : 1);
        var size = map.Kind == EventKind ? 6 : 9;
        return [.. Enumerable.Range(first.Id, size).Select(id => new Breed(Rows.Get<Monster>(id), first))];
    }

    private static double Easing(double figure, double knee, double power) => Math.Min(1, Math.Pow(figure / knee, power - 1));
}

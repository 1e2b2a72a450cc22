namespace PlanTable;

/// <summary>
/// Monsters come in groups that end in a boss. The figures of a group's first monster and of its boss are listed, and those
/// between follow from them by position.
/// </summary>
internal static partial class MonsterRows
{
    private const int Ordinary = 0, Rare = 1, Golden = 2, Boss = 3;

    // Milliseconds between attacks and a step's milliseconds, by rank, where a tier does not give its own.
    private static readonly int[] attackIntervals = [1000, 800, 600, 1000];
    private static readonly int[] stepTimes = [833, 666, 500, 833];

    public static List<Monster> Build()
    {
        var rows = new List<Monster>(243);
        AddEarlyPacks(rows);
        AddEvents(rows);
        AddLatePacks(rows);
        foreach (var monster in rows)
            ApplyExceptions(monster);
        return rows;
    }

    private static void ApplyExceptions(Monster monster)
    {
        switch (monster.Id)
        {
            case <= 7:
                // A new character should rarely miss.
                int[] evasion = [2, 4, 8, 10, 13, 15, 16];
                monster.ACmiss = evasion[monster.Id - 1];
                break;
            case >= 97 and <= 105:
                int[] damageReduction = [65, 70, 72, 75, 80, 84, 88, 92, 80];
                monster.DmgDesc = damageReduction[monster.Id - 97];
                break;
            case 1089:
                // The hardest hitter and the best armoured of all.
                monster.Dc = 10_276_800;
                monster.DcMax = 17_617_600;
                monster.AC = 303_000;
                monster.MC = 568_100;
                break;
        }
    }

    /// <summary>Returns a monster with the figures given and the name, looks and voice of its creature.</summary>
    private static Monster Row(int id, int rank, Figures figures, decimal expPerHp, int attackInterval, int stepTime)
    {
        var creature = Bestiary.Of(id);
        return new Monster
        {
            Id = id,
            Name = creature.Name,
            HeadImg = creature.Sprite,
            MonSound = creature.Voice,
            AtkSound = creature.Voice + "攻击",
            // What has no body fades with the sound that it came with.
            DieSound = creature.Voice is "幽灵" or "元素" ? creature.Voice : creature.Voice + "死",
            Skill = [1],
            MonLevel = rank,
            Exp = (long)(figures.Hp * expPerHp),
            Hp = figures.Hp,
            Dc = figures.Dc,
            DcMax = figures.DcMax,
            AC = figures.AC,
            MC = figures.MC,
            ACmiss = 22,
            AttackSpeed = attackInterval,
            MovingSpeed = stepTime,
            Shtype = creature.DamageKind,
            DrkC = figures.DrkC,
            ZsC = figures.ZsC,
        };
    }

    /// <summary>Returns the value so many steps along the way from first to last, rounded towards the first.</summary>
    private static int Between(int first, int last, int step, int steps) => first + (int)((long)(last - first) * step / steps);

    private sealed class Figures(long hp, int dc, int dcMax, int ac, int mc, int drkC = 0, int zsC = 0)
    {
        public readonly long Hp = hp;
        public readonly int Dc = dc;
        public readonly int DcMax = dcMax;
        public readonly int AC = ac;
        public readonly int MC = mc;
        public readonly int DrkC = drkC;
        public readonly int ZsC = zsC;
    }
}

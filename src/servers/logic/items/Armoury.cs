namespace Kestmoor.Servers;

/// <summary>Makes equipment of a quality, with its affixes.</summary>
public static class Armoury
{
    private static readonly int[] qualities = [0, 1, 2, 3, 4];
    private static readonly double[] qualityOdds = [72, 20, 6, 1.7, 0.3];
    private static readonly List<EquipSuper> affixes = Rows.All<EquipSuper>();

    /// <summary>What the chests can yield is also what monsters carry: every line, at every tier that has them all.</summary>
    private static readonly List<PlanTable.Item> pieces =
        [.. Rows.All<Treasure>().Select(row => Rows.Get<PlanTable.Item>(Goods.Parse(row.Item).ItemId)).Distinct()];

    /// <summary>Returns a job's ten pieces of the highest tier that is not above the level.</summary>
    public static List<PlanTable.Item> PiecesFor(int job, int level)
    {
        var tier = pieces.Where(row => row.level <= Math.Max(1, level)).Max(row => row.level);
        return pieces.FindAll(row => row.NeedOCC == job && row.level == tier);
    }

    public static int RollQuality(Random random) => random.Pick(qualities, quality => qualityOdds[quality]);

    /// <summary>Makes a piece that lies nowhere yet.</summary>
    public static LogicSer.Item NewEquipment(this World world, int itemId, int quality)
    {
        var piece = world.NewItem(itemId);
        piece.StarRank = quality;
        piece.SuperGroup = RollAffixes(quality, world.Random);
        return piece;
    }

    /// <summary>Draws an affix for each step of quality, each of another family. Better pieces reach higher families.</summary>
    public static List<int> RollAffixes(int quality, Random random)
    {
        var left = affixes.FindAll(affix => affix.Type <= 2 * quality);
        var drawn = new List<int>();
        while (drawn.Count < quality)
        {
            var affix = random.Pick(left, affix => affix.Odds);
            left.RemoveAll(other => other.Type == affix.Type);
            drawn.Add(affix.Id);
        }

        return drawn;
    }
}

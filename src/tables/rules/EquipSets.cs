namespace PlanTable;

/// <summary>The bonuses of the sets that worn equipment makes: a tier for every three pieces of one set.</summary>
public static class EquipSets
{
    /// <summary>From this quality on a piece counts towards its set; a piece below it shows no set either.</summary>
    public const int LeastQuality = 2;

    /// <summary>The pieces that each tier asks for.</summary>
    public const int PiecesATier = 3;

    /// <summary>Whether a piece of this quality counts towards its set.</summary>
    public static bool Counts(int quality) => quality >= LeastQuality;

    /// <summary>The bonus lists of the set's tiers, for three, six and nine pieces.</summary>
    public static List<string>[] Tiers(EquipSuit set) => [set.Reward0, set.Reward1, set.Reward2];

    /// <summary>The bonuses, "attribute#value" each, that so many counted pieces of the set give: every tier they fill.</summary>
    public static IEnumerable<string> Bonus(EquipSuit set, int pieces) =>
        Tiers(set).Take(pieces / PiecesATier).SelectMany(tier => tier);
}

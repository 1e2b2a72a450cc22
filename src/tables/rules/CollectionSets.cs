using LogicSer;

namespace PlanTable;

/// <summary>
/// The sets of equipment that a role collects. A set whose every piece is in gives the bonus of the tier that its least
/// strengthened piece has reached.
/// </summary>
public static class CollectionSets
{
    /// <summary>The number of tiers, the first being 0.</summary>
    public const int Tiers = 16;

    /// <summary>The bonus list of a tier, from 0 to the last.</summary>
    public static List<string> Bonus(EquipShow set, int tier) => new[]
    {
        set.Reward0, set.Reward1, set.Reward2, set.Reward3, set.Reward4, set.Reward5, set.Reward6, set.Reward7,
        set.Reward8, set.Reward9, set.Reward10, set.Reward11, set.Reward12, set.Reward13, set.Reward14, set.Reward15,
    }[tier];

    /// <summary>
    /// The tier that a set has reached: that of its least strengthened piece, a strengthening past the last tier counting as the
    /// last; -1 while a piece is missing.
    /// </summary>
    public static int TierReached(EquipShow set, EquipCollection? entry) =>
        entry?.ItemNameList is { } held && set.EquipNeeds.All(held.ContainsKey)
            ? Math.Min(Tiers - 1, set.EquipNeeds.Min(need => held[need].StrengthRank))
            : -1;

    /// <summary>Whether a piece may take the place of the one collected: there is none yet, or it is more strengthened.</summary>
    public static bool Replaces(LogicSer.Item piece, LogicSer.Item? held) =>
        held is null || piece.StrengthRank > held.StrengthRank;

    /// <summary>Whether a piece may go into the set: it is not locked, and it may take the place of the one collected.</summary>
    public static bool Takes(LogicSer.Item piece, LogicSer.Item? held) => !piece.Locked && Replaces(piece, held);
}

namespace PlanTable;

/// <summary>The two prayers: which prize pools each draws from, and what one prayer or a hundred cost.</summary>
public static class PrayerPools
{
    /// <summary>Pools up to this group are the gold prayer's; the later ones are the diamond prayer's.</summary>
    public const int HighestGoldPool = 3;

    /// <summary>Whether a prize of this group is the gold prayer's.</summary>
    public static bool IsGold(int group) => group <= HighestGoldPool;

    /// <summary>
    /// The price of a prayer, in gold for the gold prayer and in diamonds for the other: the first two of
    /// <see cref="Global.LotterGoodNeed"/> are the gold prayer's, the next two the diamond prayer's, one prayer before a
    /// hundred.
    /// </summary>
    public static int Cost(bool gold, bool hundred) =>
        ConfigManager.GetGlobalData().LotterGoodNeed[(gold ? 0 : 2) + (hundred ? 1 : 0)];
}

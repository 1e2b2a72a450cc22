namespace PlanTable;

/// <summary>What the fate runes' slots cost: opening the next one, and a redraw that keeps some runes.</summary>
public static class FateRunes
{
    /// <summary>The slots there are to open.</summary>
    public const int Slots = 17;

    /// <summary>How many times its unit price the next slot costs, so many being open: once more than there are open.</summary>
    public static long UnlockTimes(int open) => open + 1L;

    /// <summary>How many times the lock's unit price a redraw adds that keeps so many runes: 1 + 2 + … + kept.</summary>
    public static long LockTimes(int kept) => (long)kept * (kept + 1) / 2;
}

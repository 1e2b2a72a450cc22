using LogicSer;

namespace PlanTable;

/// <summary>
/// What resetting a tab of talents costs: nothing once a week has passed since the last reset, more with each one before.
/// </summary>
public static class TalentResets
{
    /// <summary>Within this many seconds of the last reset, each further reset costs more.</summary>
    public const long Window = 7 * 86_400;

    /// <summary>The diamonds that each earlier reset within the window adds to the price.</summary>
    public const int UnitPrice = 500;

    /// <summary>Returns the diamonds that a reset costs now: nothing once the window has passed since the last one.</summary>
    public static long Price(AccountInfo role, long now) => Counts(role, now) ? UnitPrice * (long)role.GiftResetTimes : 0;

    /// <summary>Counts a reset made now, the first of a new count if the window has passed since the last one.</summary>
    public static void Count(AccountInfo role, long now)
    {
        role.GiftResetTimes = Counts(role, now) ? role.GiftResetTimes + 1 : 1;
        role.LastResetTimeSec = now;
    }

    // Whether the resets counted so far still raise the price.
    private static bool Counts(AccountInfo role, long now) => now - role.LastResetTimeSec < Window;
}

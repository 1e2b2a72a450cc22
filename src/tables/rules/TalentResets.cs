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

    /// <summary>
    /// Returns the diamonds that a reset costs now, after starting the count of resets afresh if the window has passed since the
    /// last one.
    /// </summary>
    public static long Price(AccountInfo role, long now)
    {
        if (now - role.LastResetTimeSec >= Window)
            role.GiftResetTimes = 0;
        return UnitPrice * (long)role.GiftResetTimes;
    }

    /// <summary>Counts a reset made now.</summary>
    public static void Count(AccountInfo role, long now)
    {
        role.GiftResetTimes++;
        role.LastResetTimeSec = now;
    }
}

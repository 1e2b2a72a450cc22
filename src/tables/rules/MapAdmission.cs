using System.Globalization;

namespace PlanTable;

/// <summary>Who may enter a map, and when it is open.</summary>
public static class MapAdmission
{
    /// <summary>Tells whether a level and a number of rebirths both lie within the map's bounds.</summary>
    public static bool Admits(Instance map, int level, int rebirths) =>
        level >= map.EnterMinLv && level <= map.EnterMaxLv && rebirths >= map.EneedMinLv && rebirths <= map.EneedMaxLv;

    /// <summary>Returns the hours of the day between which the map is open, or null for a map without opening hours.</summary>
    public static (int From, int To)? Hours(Instance map) =>
        map.EnterClock.Split('#') is [var from, var to]
        && int.TryParse(from, CultureInfo.InvariantCulture, out var opens)
        && int.TryParse(to, CultureInfo.InvariantCulture, out var closes)
            ? (opens, closes)
            : null;
}

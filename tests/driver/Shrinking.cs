namespace Kestmoor.Driver;

/// <summary>Shortens a run of events that fails, so that what is left shows the fault in as few events as it can.</summary>
public static class Shrinking
{
    /// <summary>
    /// Leaves out runs of events, half of the run first, then quarters and so on down to single events, working from the end,
    /// and keeps each shorter run that still fails the same way.
    /// </summary>
    /// <param name="failing">The run that failed.</param>
    /// <param name="failsAlike">
    /// Plays a run from a fresh start; returns the events played up to and with the one that failed the same way, or null
    /// when it passed or failed otherwise. A run stops at its failing event, so the events returned may be fewer.
    /// </param>
    /// <param name="goOn">Whether there is time for another try; when there is not, the shortest run so far is returned.</param>
    public static List<T> Shortest<T>(List<T> failing, Func<List<T>, List<T>?> failsAlike, Func<bool> goOn)
    {
        var shortest = failing;
        for (var chunk = Math.Max(1, shortest.Count / 2); goOn(); chunk /= 2)
        {
            for (var start = shortest.Count - chunk; start >= 0 && goOn(); start -= chunk)
            {
                List<T> candidate = [.. shortest[..start], .. shortest[Math.Min(shortest.Count, start + chunk)..]];
                if (failsAlike(candidate) is { } played)
                {
                    shortest = played;
                    start = Math.Min(start, shortest.Count);
                }
            }

            if (chunk == 1)
                break;
        }

        return shortest;
    }
}

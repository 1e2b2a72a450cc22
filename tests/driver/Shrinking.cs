namespace Kestmoor.Driver;

/// <summary>Shortens a run of events that fails, so that what is left shows the fault in as few events as it can.</summary>
public static class Shrinking
{
    /// <summary>
    /// Leaves out runs of events, half of the run first, then quarters and so on down to single events, working from the
    /// start, since what shows a fault most often comes just before it; each shorter run that still fails the same way is kept.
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
        for (var chunk = Math.Max(1, shortest.Count / 2); goOn(); chunk = Math.Max(1, Math.Min(chunk / 2, shortest.Count / 2)))
        {
            // The last event is the one that fails, so it is never left out.
            for (var start = 0; start < shortest.Count - 1 && goOn();)
            {
                var end = Math.Min(shortest.Count - 1, start + chunk);
                if (failsAlike([.. shortest[..start], .. shortest[end..]]) is { } played)
                    shortest = played;
                else
                    start = end;
            }

            if (chunk == 1)
                break;
        }

        return shortest;
    }
}

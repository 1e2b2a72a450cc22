namespace Kestmoor.Packer;

/// <summary>Work on all cores whose outcome does not depend on which core was first.</summary>
internal static class Jobs
{
    /// <summary>
    /// Does the work for every item, and returns the results in the items' order. Reading one throws what its work threw.
    /// </summary>
    public static List<Lazy<TResult>> Run<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        var jobs = items.Select(item => new Lazy<TResult>(() => work(item))).ToList();
        Parallel.ForEach(jobs, job =>
        {
            try
            {
                _ = job.Value;
            }
            catch (ContentException)
            {
                // The job keeps its mistake for whoever reads it.
            }
        });
        return jobs;
    }
}

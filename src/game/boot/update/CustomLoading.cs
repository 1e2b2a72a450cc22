/*
 * Loads queued values one after another, each through the handler it was queued with. The routine
 * from Handle waits on each handler's routine, then passes the result to OnUpdate. Cancel may come
 * in the middle of a run, which reads the callbacks and the queue afresh at each step.
 */
namespace ScriptBridge;

/// <summary>A loading queue in which each entry brings its own handler.</summary>
public sealed class CustomLoading<TA, TR> : ILoading<TA, TR>
{
    private readonly Queue<QueueItem> mQueue = new();

    public Action<TA, TR?, LoadingItem>? OnUpdate { get; set; }

    public Action? OnComplete { get; set; }

    public Action<long>? OnCancel { get; set; }

    /// <param name="counter">Gives the entry's weight.</param>
    public void AddItem(TA value, OnHandle<TA, TR>? routine, Func<long>? counter) =>
        mQueue.Enqueue(new QueueItem(value, routine, counter));

    public void Start()
    {
    }

    public IEnumerator Handle()
    {
        var progress = new LoadingItem { Length = mQueue.Count, TotalRate = mQueue.Sum(entry => entry.Weight) };
        for (; mQueue.TryDequeue(out var entry); progress.Index++)
        {
            TR? result = default;
            yield return entry.OnHandle?.Invoke(entry.value, loaded => result = loaded);
            progress.Rate = entry.Weight;
            OnUpdate?.Invoke(entry.value, result, progress);
        }

        // Entries added during the run are handled too, but Length stays: 3 queued and 1 added end
        // with Index 4, so no completion.
        if (progress.Index == progress.Length)
            OnComplete?.Invoke();
    }

    public void Cancel()
    {
        (OnComplete, OnUpdate) = (null, null);
        // The running entry has already left the queue: with 3 queued and the first running, this
        // reports 2.
        OnCancel?.Invoke(mQueue.Count);
        mQueue.Clear();
        OnCancel = null;
    }

    private sealed record QueueItem(TA value, OnHandle<TA, TR>? OnHandle, Func<long>? Counter)
    {
        public long Weight => Counter?.Invoke() ?? 0;
    }
}

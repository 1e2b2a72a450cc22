namespace Kestmoor.Engine;

/// <summary>
/// Housework that the stage asks of the pool now and then, such as giving memory back to the system: one work item for
/// every time, so that asking allocates nothing in a frame, and never run twice at once.
/// </summary>
internal abstract class PoolChore : IThreadPoolWorkItem
{
    private int running;

    /// <summary>Runs the chore on the pool, unless it is under way already.</summary>
    public void Ask()
    {
        if (Interlocked.Exchange(ref running, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        try
        {
            Run();
        }
        finally
        {
            Volatile.Write(ref running, 0);
        }
    }

    protected abstract void Run();
}

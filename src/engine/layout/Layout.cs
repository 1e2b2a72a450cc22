namespace Kestmoor.Engine;

/// <summary>Something that knows how large its node would like to be.</summary>
public interface IMeasured
{
    float PreferredWidth { get; }

    /// <summary>The height needed at the node's present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>
/// A component that places or sizes nodes. Changes only mark it; it does its work when someone next asks for a place or a
/// size, whether or not its node is active.
/// </summary>
public abstract class Layout : Component
{
    private const int MostRounds = 64;

    private static readonly Queue<Layout> pending = new();
    private static bool settling;

    private bool isPending;

    /// <summary>Runs the pending layouts, and those that they disturb in turn, until all is at rest.</summary>
    internal static void Settle()
    {
        if (pending.Count > 0 && !settling)
            RunPending();
    }

    internal void Invalidate()
    {
        if (isPending || Node is null)
            return;
        isPending = true;
        pending.Enqueue(this);
    }

    private protected abstract void Arrange();

    private protected void Rearrange<T>(ref T store, T value)
    {
        if (Change(ref store, value))
            Node?.InvalidateLayout();
    }

    private protected override void OnEnabledChanged() => Invalidate();

    private static void RunPending()
    {
        settling = true;
        for (var round = 1; pending.Count > 0; round++)
        {
            if (round == MostRounds)
                EngineLog.Fault($"{pending.Peek()} never comes to rest: its size depends on itself.");

            for (var left = pending.Count; left > 0; left--)
            {
                var layout = pending.Dequeue();
                layout.isPending = false;
                if (round < MostRounds && layout.Enabled && !layout.IsDestroyed)
                    EngineLog.Guard(static layout => layout.Arrange(), layout);
            }
        }

        settling = false;
    }
}

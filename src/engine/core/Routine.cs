using System.Collections;

namespace Kestmoor.Engine;

/// <summary>
/// Work that spans frames, written as an iterator. It may yield null (wait one frame), an <see cref="IWait"/> (wait until it
/// is done) or another iterator (run it to its end first).
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> calls = new();
    private readonly Component owner;
    private IWait? awaited;
    private long lastFrame = -1;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    /// <summary>True once the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once nothing is left to run or to clean up.</summary>
    internal bool IsFinished => calls.Count == 0;

    public void Stop() => IsDone = true;

    public override string ToString() => $"a routine of {owner}";

    internal void Resume(long frame)
    {
        if (lastFrame == frame)
            return;
        lastFrame = frame;
        if (!EngineLog.Guard(static self => self.Step(), this))
            IsDone = true;

        // Disposing runs the finally blocks of the iterators that were cut short.
        while (IsDone && calls.TryPop(out var steps))
            EngineLog.Guard(static steps => (steps as IDisposable)?.Dispose(), steps);
    }

    private void Step()
    {
        while (!(IsDone |= owner.IsDestroyed || calls.Count == 0) && awaited is not { IsDone: false })
        {
            awaited = null;
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                calls.Pop();
                continue;
            }

            switch (steps.Current)
            {
                case null:
                    return;
                case IWait wait:
                    awaited = wait;
                    return;
                case IEnumerator inner:
                    calls.Push(inner);
                    break;
                case var other:
                    throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}.");
            }
        }
    }
}

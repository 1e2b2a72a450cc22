namespace Kestmoor.Game;

/// <summary>A callback that waits for one frame of a <see cref="SrcAnimator"/>.</summary>
public sealed class EventFrame
{
    private readonly Action? a;

    private EventFrame(Action? a, bool del) => (this.a, invokeDel) = (a, del || a is null);

    /// <summary>Whether the callback is dropped once it has run. An empty one always is.</summary>
    public bool invokeDel { get; }

    public static EventFrame Get(Action? a, bool del) => new(a, del);

    /// <summary>Runs the callback and tells whether to drop it.</summary>
    public bool Invoke()
    {
        if (a is null)
            Log.Error("empty");
        a?.Invoke();
        return invokeDel;
    }
}

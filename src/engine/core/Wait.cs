namespace Kestmoor.Engine;

/// <summary>Something that a <see cref="Routine"/> can wait for. It is asked once a frame, from the next frame on.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>Waits for a condition or for a time.</summary>
public sealed class Wait : IWait
{
    private readonly Func<bool> condition;

    private Wait(Func<bool> condition) => this.condition = condition;

    public bool IsDone => condition();

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(double seconds)
    {
        var end = Stage.Current.Time + seconds;
        return new Wait(() => Stage.Current.Time >= end);
    }
}

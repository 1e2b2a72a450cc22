namespace Kestmoor.Game;

/// <summary>Spreads the texts that rise from one role at about the same time, so that none hides another.</summary>
internal sealed class TextLanes
{
    // By then a text has risen clear of its start.
    private const double BusySeconds = 0.7;

    private static readonly Vector2[] starts = [new(0, -0.15f), new(-0.3f, -0.47f), new(0.55f, 0.15f), new(-0.7f, 0.15f), new(0.3f, -0.79f)];

    private readonly double[] freeAt = new double[starts.Length];

    /// <summary>Returns where, from the role's middle, the next text starts: the first free place, or else the oldest.</summary>
    public Vector2 Take(double now)
    {
        var lane = 0;
        for (var i = 1; i < freeAt.Length && freeAt[lane] > now; i++)
            lane = freeAt[i] < freeAt[lane] ? i : lane;
        freeAt[lane] = now + BusySeconds;
        return starts[lane];
    }
}

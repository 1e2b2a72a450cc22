using MyTween;

namespace Kestmoor.Game;

/// <summary>
/// Lets its node drift to and fro for ever, each one a little differently, along either axis of the plane or both; a flat
/// screen has no depth to drift in.
/// </summary>
public sealed class Floating : Component
{
    private Tween? ax;
    private Tween? ay;

    [Setting]
    public bool x { get; set; }

    [Setting]
    public bool y { get; set; }

    /// <summary>The least distance.</summary>
    [Setting]
    public int gap { get; set; } = 10;

    /// <summary>The least seconds for one way.</summary>
    [Setting]
    public float time { get; set; } = 1;

    protected override void OnFirstFrame()
    {
        var (distance, seconds) = (gap + UtilsExtend.RandomRange(0, 10), time + UtilsExtend.RandomRange(0f, 2f));
        if (x)
            ax = Drift(() => Node.Position.X, at => Node.Position = Node.Position with { X = at }, Node.Position.X + distance);
        if (y)
            ay = Drift(() => Node.Position.Y, at => Node.Position = Node.Position with { Y = at }, Node.Position.Y + distance);

        Tween Drift(Func<float> from, Action<float> to, float end) =>
            Tweens.Number(this, from, to, end, seconds).Eased(Ease.EaseType.SineBoth).Looped(Tween.Forever, backAndForth: true);
    }

    protected override void OnShow() => Pause(false);

    protected override void OnHide() => Pause(true);

    private void Pause(bool paused)
    {
        ax?.Paused = paused;
        ay?.Paused = paused;
    }
}

using MyTween;

namespace Kestmoor.Game;

/// <summary>Lets its node drift to and fro for ever, each one a little differently.</summary>
public sealed class Floating : Component
{
    private Tween? drift;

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
        var (start, distance) = (Node.Position, gap + UtilsExtend.RandomRange(0, 10));
        drift = Tweens.Number(this, () => 0, Move, distance, time + UtilsExtend.RandomRange(0f, 2f))
            .Eased(Ease.EaseType.SineBoth).Looped(Tween.Forever, backAndForth: true);

        void Move(float by) =>
            Node.Position = new Vector2(x ? start.X + by : Node.Position.X, y ? start.Y + by : Node.Position.Y);
    }

    protected override void OnShow() => drift?.Paused = false;

    protected override void OnHide() => drift?.Paused = true;
}

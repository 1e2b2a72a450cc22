using Kestmoor.Game;
using Quaternion = System.Numerics.Quaternion;

namespace MyTween;

/// <summary>
/// Starts tweens from a target's present value. One whose target is destroyed runs on without writing. Places and sizes are flat,
/// and a turn is about the view's axis only.
/// </summary>
public static class TweenEx
{
    private delegate T Curve<T>(T from, T to, float lerp, Ease.EaseType type);

    /// <summary>Fades a node with everything under it.</summary>
    public static TweenState DoAlpha(this Node canvasGroup, float EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(canvasGroup.Alpha, EndState, TweenTime, IgnoreTimeScale)
            .Writing<float>(canvasGroup, Ease.Smooth, alpha => canvasGroup.Alpha = alpha);

    public static TweenState DoLocalScale(this Node tr, Vector2 EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(tr.Scale, EndState, TweenTime, IgnoreTimeScale)
            .Writing<Vector2>(tr, EasyUtil.TweenSmooth, scale => tr.Scale = scale);

    public static TweenState DoLocalMove(this Node tr, Vector2 EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(tr.Position, EndState, TweenTime, IgnoreTimeScale)
            .Writing<Vector2>(tr, EasyUtil.TweenSmooth, position => tr.Position = position, TweenTime);

    /// <summary>Moves a node to an <see cref="Node.Offset"/> from its anchors.</summary>
    public static TweenState DoAnchorPostion3DMove(
        this Node tr, Vector2 EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(tr.Offset, EndState, TweenTime, IgnoreTimeScale)
            .Writing<Vector2>(tr, EasyUtil.TweenSmooth, offset => tr.Offset = offset, TweenTime);

    public static TweenState DoLocalMoveX(this Node tr, float EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        tr.DoLocalMove(tr.Position with { X = EndState }, TweenTime, IgnoreTimeScale);

    public static TweenState DoLocalMoveY(this Node tr, float EndState, float TweenTime, bool IgnoreTweenTime = false) =>
        tr.DoLocalMove(tr.Position with { Y = EndState }, TweenTime, IgnoreTweenTime);

    /// <summary>Turns a node to so many degrees. It eases a quaternion, so a wide turn is fastest in its middle.</summary>
    public static TweenState DoLocalRotate(this Node tr, float EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(TurnOf(tr.Rotation), TurnOf(EndState), TweenTime, IgnoreTimeScale)
            .Writing<Quaternion>(tr, EasyUtil.TweenSmooth, turn => tr.Rotation = DegreesOf(turn));

    /// <inheritdoc cref="DoLocalRotate"/>
    public static TweenState DoLocalRotateZ(this Node tr, float EndState, float TweenTime, bool IgnoreTweenTime = false) =>
        tr.DoLocalRotate(EndState, TweenTime, IgnoreTweenTime);

    public static TweenState DoFillAmount(this Image image, float EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(image.FillAmount, EndState, TweenTime, IgnoreTimeScale)
            .Writing<float>(image, Ease.Smooth, amount => image.FillAmount = amount);

    /// <summary>Fades an image.</summary>
    public static TweenState DoAphach(this Image image, float EndState, float TweenTime, bool IgnoreTimeScale = false) =>
        Start(image.Alpha, EndState, TweenTime, IgnoreTimeScale).Writing<float>(image, Ease.Smooth, alpha => image.Alpha = alpha);

    private static TweenState Start(object from, object to, float seconds, bool ignoreTimeScale) =>
        new(from, to, seconds, UtilsExtend.AppRunTimeSec(), ignoreTimeScale);

    /// <param name="duration">Paces the value in place of the state's own <see cref="TweenState.TweenTime"/>.</param>
    private static TweenState Writing<T>(
        this TweenState tween, object target, Curve<T> curve, Action<T> write, float? duration = null) => tween.SetLerp(state =>
        {
            if (target is not (Node { IsDestroyed: true } or Component { IsDestroyed: true }))
                write(curve((T)state.StartState, (T)state.EndState, state.ShareOf(duration ?? state.TweenTime), state.easeType));
        });

    private static Quaternion TurnOf(float degrees) => Quaternion.CreateFromYawPitchRoll(0, 0, float.DegreesToRadians(degrees));

    private static float DegreesOf(Quaternion turn) => float.RadiansToDegrees(2 * MathF.Atan2(turn.Z, turn.W));
}

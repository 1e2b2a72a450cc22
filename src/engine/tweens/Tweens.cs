using MyTween;

namespace Kestmoor.Engine;

/// <summary>Starts the usual tweens. Each runs from the value that its target has when any delay is over.</summary>
public static class Tweens
{
    /// <summary>Moves the node to a position in its parent's space.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Between(node, () => node.Position, value => node.Position = value, position, seconds, Vector2.Lerp);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Between(node, () => node.Scale, value => node.Scale = value, scale, seconds, Vector2.Lerp);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Between(graphic, () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Number(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Number(image, () => image.FillAmount, value => image.FillAmount = value, amount, seconds);

    /// <summary>Swells the node by <paramref name="amount"/>, lets it swing out, and ends at the scale it began with.</summary>
    /// <param name="vibrato">Swings over the whole time, however short, out and back in turn; at least one.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings below its scale.</param>
    public static Tween Punch(this Node node, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1)
    {
        var swings = Math.Max(1, vibrato);
        return new Tween(node, seconds, () =>
        {
            var rest = node.Scale;
            return progress =>
            {
                var swing = MathF.Sin(progress * swings * MathF.PI) * Math.Min(1, 2 * (1 - progress));
                node.Scale = rest + amount * (swing < 0 ? swing * elasticity : swing);
            };
        }).Eased(Ease.EaseType.Liner);
    }

    /// <summary>Runs any number to a value.</summary>
    public static Tween Number(object target, Func<float> read, Action<float> write, float to, float seconds) =>
        Between(target, read, write, to, seconds, float.Lerp);

    /// <summary>Kills the tweens that the target has now; see <see cref="Tween.Kill"/>.</summary>
    public static void KillTweens(this Node target, bool complete = false) => Stage.Current.Tweener.Kill(target, complete);

    /// <inheritdoc cref="KillTweens(Node, bool)"/>
    public static void KillTweens(this Component target, bool complete = false) => Stage.Current.Tweener.Kill(target, complete);

    private static Tween Between<T>(
        object target, Func<T> read, Action<T> write, T to, float seconds, Func<T, T, float, T> mix) =>
        new(target, seconds, () =>
        {
            var from = read();
            return progress => write(mix(from, to, progress));
        });
}

using static MyTween.Ease;

namespace Kestmoor.Game;

/// <summary>
/// A frame animation on the map. It goes by the clock, so it ends on time at any frame rate, and also while it is hidden.
/// </summary>
public sealed class Effect : ScriptComponent
{
    private WorldSprite picture = null!;

    /// <summary>Repeats the frames for a time.</summary>
    /// <param name="speed">Frames a second.</param>
    /// <param name="path">Gives the place for a share of the time.</param>
    /// <param name="aim">The rotation, in degrees.</param>
    public Tween Play(Sprite[] frames, int speed, float seconds, Func<float, Vector2> path, float aim)
    {
        Node.Rotation = aim;
        Node.Scale = BattleInstance.initScale;
        Show(0);
        return new Tween(Node, seconds, () => Show).Eased(EaseType.Liner);

        void Show(float share)
        {
            picture.Sprite = frames.Length == 0 ? null : frames[(int)(share * Math.Max(seconds, 0) * speed) % frames.Length];
            Node.Position = path(share);
        }
    }

    protected override void OnCreate() => picture = Node.Get<WorldSprite>()!;
}

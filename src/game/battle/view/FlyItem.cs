using static MyTween.Ease;

namespace Kestmoor.Game;

/// <summary>A piece of loot that lies where it fell for a moment and then flies to its owner.</summary>
public sealed class FlyItem : ScriptComponent
{
    private const float WaitSeconds = 1;
    private const float FlightSeconds = 0.5f;
    private const float Seconds = WaitSeconds + FlightSeconds;

    private WorldSprite picture = null!;

    /// <summary>Shows the icon at its own size on <paramref name="spot"/>, and flies it to <paramref name="goal"/>.</summary>
    public Tween Play(Sprite icon, Vector2 spot, Vector2 goal)
    {
        picture.Sprite = icon;
        Node.Scale = Vector2.One;
        Show(0);
        return new Tween(Node, Seconds, () => Show).Eased(EaseType.Liner);

        void Show(float share)
        {
            var flown = Math.Max(0, share * Seconds - WaitSeconds) / FlightSeconds;
            Node.Position = Vector2.Lerp(spot, goal, QuartOut(0, 1, flown));
        }
    }

    protected override void OnCreate() => picture = this.Find<WorldSprite>("icon");
}

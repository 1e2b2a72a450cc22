using static MyTween.Ease;

namespace Kestmoor.Game;

/// <summary>A piece of loot that hops out of a kill, lies on the ground for a moment and flies to its owner.</summary>
public sealed class FlyItem : ScriptComponent
{
    private const float HopSeconds = 0.35f;
    private const float HopHeight = 0.5f;
    private const float WaitSeconds = 1;
    private const float FlightSeconds = 0.5f;
    private const float Seconds = WaitSeconds + FlightSeconds;

    // A weapon's picture covers several cells of the bag, and would cover the fight.
    private const float LargestScale = 0.7f;
    private const float LongestSide = 96;

    private WorldSprite glow = null!;
    private WorldSprite picture = null!;

    /// <param name="light">The colour of the light under it.</param>
    /// <param name="owner">Without one, it fades where it lies.</param>
    public Tween Play(Sprite icon, Color light, Vector2 from, Vector2 spot, Role? owner)
    {
        picture.Sprite = icon;
        picture.Node.Scale = new Vector2(Math.Min(LargestScale, LongestSide / Math.Max(icon.Size.X, icon.Size.Y)));
        glow.Color = light;
        var goal = spot;
        Show(0);
        return new Tween(Node, Seconds, () => Show).Eased(EaseType.Liner);

        void Show(float share)
        {
            var time = share * Seconds;
            var flown = Math.Max(0, time - WaitSeconds) / FlightSeconds;
            goal = owner is { IsDead: false } ? owner.Node.Position : goal;
            Node.Alpha = 1 - flown * flown;
            Node.Position = time < HopSeconds
                ? UtilsExtend.Parabola(from, spot, HopHeight, time / HopSeconds)
                : Vector2.Lerp(spot, goal, QuartOut(0, 1, flown));
        }
    }

    protected override void OnCreate() => (glow, picture) = (this.Find<WorldSprite>("glow"), this.Find<WorldSprite>("icon"));
}

using static MyTween.Ease;

namespace Kestmoor.Game;

/// <summary>A number or a word that rises from a role and fades.</summary>
public sealed class HitText : ScriptComponent
{
    private const float Seconds = 1;
    private const float FadeShare = 0.3f;
    private const float Emphasis = 1.35f;

    private static readonly Vector2 rise = new(0.2f, 0.4f);

    private Label label = null!;
    private float plainSize;
    private Color darkOutline;

    /// <param name="large">For a critical hit.</param>
    public Tween Play(string line, Color color, bool large, Vector2 from)
    {
        (label.Text, label.Color, label.FontSize) = (line, color, large ? plainSize * Emphasis : plainSize);
        // Pure blue is as dark as the outline.
        label.OutlineColor = color == Color.Blue ? Color.White : darkOutline;
        Show(0);
        return new Tween(Node, Seconds, () => Show).Eased(EaseType.Liner);

        void Show(float share)
        {
            Node.Position = from + rise * QuadOut(0, 1, share);
            Node.Alpha = Math.Min(1, (1 - share) / FadeShare);
        }
    }

    protected override void OnCreate()
    {
        label = Node.Get<Label>()!;
        (plainSize, darkOutline) = (label.FontSize, label.OutlineColor);
    }
}

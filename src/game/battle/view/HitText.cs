namespace Kestmoor.Game;

/// <summary>A number or a word that rises from a role.</summary>
public sealed class HitText : ScriptComponent
{
    private const float Seconds = 1;

    private static readonly Vector2 riseFrom = new(0, 0.1f);
    private static readonly Vector2 riseTo = new(0.2f, 0.5f);

    private Label label = null!;

    /// <summary>Shows the line over <paramref name="from"/> and lets it rise for a second.</summary>
    public Tween Play(string line, Color color, Vector2 from)
    {
        (label.Text, label.Color) = (line, color);
        Node.Position = from + riseFrom;
        return Node.MoveTo(from + riseTo, Seconds);
    }

    protected override void OnCreate() => label = Node.Get<Label>()!;
}

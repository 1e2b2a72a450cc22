namespace Kestmoor.Game;

/// <summary>Makes a picture of two wings beat, slowly, and out of step with all others.</summary>
public sealed class WingBeat : Component
{
    private const double Seconds = 1.5;
    private const float Fold = 0.24f;
    private const float Lift = 0.04f;

    private readonly double phase = Stage.Random.NextDouble();

    protected override void OnUpdate() => Pose((float)(1 - Math.Cos((Stage.Time / Seconds + phase) * Math.Tau)) / 2);

    protected override void OnHide() => Pose(0);

    private void Pose(float folded)
    {
        Node.Scale = new Vector2(1 - Fold * folded * folded, 1);
        Node.Position = new Vector2(0, Lift * folded);
    }
}

namespace Kestmoor.Game;

/// <summary>Makes a picture of two wings beat, slowly and out of step with all others, while the quality allows it.</summary>
public sealed class WingBeat : Component
{
    private const double Seconds = 1.5;
    private const float Fold = 0.24f;
    private const float Lift = 0.04f;

    private readonly double phase = Random.Shared.NextDouble();

    protected override void OnUpdate() =>
        Pose(OptionPage.qualitySet ? (float)(1 - Math.Cos((Stage.Time / Seconds + phase) * Math.Tau)) / 2 : 0);

    protected override void OnHide() => Pose(0);

    private void Pose(float folded)
    {
        Node.Scale = new Vector2(1 - Fold * folded * folded, 1);
        Node.Position = new Vector2(0, Lift * folded);
    }
}

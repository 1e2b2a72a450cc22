namespace Kestmoor.Game;

/// <summary>Turns its node clockwise, once a second, for as long as it is shown.</summary>
public sealed class Spinner : Component
{
    protected override void OnUpdate() => Node.Rotation = (float)(Stage.Time % 1) * -360;
}

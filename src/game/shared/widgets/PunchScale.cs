namespace Kestmoor.Game;

/// <summary>Pulses its node for ever.</summary>
public sealed class PunchScale : Component
{
    /// <summary>Seconds a pulse.</summary>
    [Setting]
    public float speed { get; set; } = 1;

    protected override void OnCreate() => Node.Punch(new Vector2(0.1f), speed).Looped(Tween.Forever);
}

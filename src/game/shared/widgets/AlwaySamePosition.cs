namespace Kestmoor.Game;

/// <summary>Keeps its node on another one.</summary>
public sealed class AlwaySamePosition : Component
{
    [Setting]
    public Node? target { get; set; }

    /// <summary>Follows the camera when no target is set at creation.</summary>
    [Setting]
    public bool NoTargetWithCamera { get; set; } = true;

    protected override void OnCreate() => target ??= NoTargetWithCamera ? Stage.Camera.Node : null;

    protected override void OnUpdate()
    {
        if (target is { IsDestroyed: false })
            Node.GlobalPosition = target.GlobalPosition;
    }
}

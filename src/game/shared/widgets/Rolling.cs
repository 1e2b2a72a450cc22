namespace Kestmoor.Game;

/// <summary>Spins its node: about z as a wheel, and about x or y as a coin, which on a flat screen narrows and widens.</summary>
public sealed class Rolling : Component
{
    private Vector2 fullScale;
    private float flipAngle;

    /// <summary>Hundreds of degrees a second.</summary>
    [Setting]
    public float perAngle { get; set; }

    [Setting]
    public bool x { get; set; }

    [Setting]
    public bool y { get; set; }

    [Setting]
    public bool z { get; set; }

    protected override void OnCreate() => fullScale = Node.Scale;

    protected override void OnLateUpdate()
    {
        var degrees = perAngle * 100 * Stage.DeltaTime;
        if (z)
            Node.Rotation = (Node.Rotation + degrees) % 360;
        if (!x && !y)
            return;

        flipAngle = (flipAngle + degrees) % 360;
        var share = MathF.Cos(float.DegreesToRadians(flipAngle));
        Node.Scale = fullScale * new Vector2(y ? share : 1, x ? share : 1);
    }
}

namespace Kestmoor.Game;

/// <summary>
/// A joystick: its knob follows the pointer within a circle as wide as the node. A pointer position finds the space of the
/// node it is asked for, on the screen or in the world, so the stick need not know which camera draws it.
/// </summary>
public sealed class MoveStick : Component
{
    private float radius;
    private Action? dragEvent;

    /// <summary>The knob; the first child unless set.</summary>
    [Setting]
    public Node center { get; set; } = null!;

    /// <summary>Keeps the knob on the rim rather than anywhere inside it.</summary>
    [Setting]
    public bool onCircle { get; set; }

    /// <summary>Called in each frame of a drag with the knob's degrees, from 0 at the right counter-clockwise to 360.</summary>
    public Action<float>? onDraging { get; set; }

    /// <summary>Called in each frame of a drag with the knob's direction.</summary>
    public Action<Vector2>? dragDirection { get; set; }

    public Action? onBeginDrag { get; set; }

    /// <summary>Called when the pointer is lifted, even after a mere tap.</summary>
    public Action? onEndDrag { get; set; }

    public bool draging { get; private set; }

    /// <summary>Where the knob last pointed, as a unit vector; zero from the very middle.</summary>
    public Vector2 direction { get; private set; }

    public float GetRadius() => radius;

    /// <summary>Takes the knob's direction and holds it to the circle.</summary>
    public void FlashPosition()
    {
        var distance = center.Position.Length();
        direction = distance > 0 ? center.Position / distance : Vector2.Zero;
        if (onCircle || distance > GetRadius())
            center.Position = direction * GetRadius();
    }

    protected override void OnCreate()
    {
        center ??= Node.Children[0];
        radius = Node.Width * 0.5f;
        dragEvent = Report;
        Node.OnEvent(PointerKind.BeginDrag, _ =>
        {
            draging = true;
            onBeginDrag?.Invoke();
            center.Position = Node.CurClickPosition();
        });
        Node.OnEvent(PointerKind.Drag, _ =>
        {
            draging = true;
            center.Position = Node.CurClickPosition();
            FlashPosition();
        });
        Node.OnEvent(PointerKind.Up, _ =>
        {
            draging = false;
            center.Position = Vector2.Zero;
            onEndDrag?.Invoke();
        });
    }

    protected override void OnUpdate()
    {
        if (draging)
            dragEvent?.Invoke();
    }

    private void Report()
    {
        dragDirection?.Invoke(direction);
        if (onDraging is null)
            return;
        var angle = UtilsExtend.AngleByVector(Vector2.Zero, center.Position);
        onDraging(angle < 0 ? angle + 360 : angle);
    }
}

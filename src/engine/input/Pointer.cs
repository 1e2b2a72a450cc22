namespace Kestmoor.Engine;

/// <summary>
/// The mouse, which counts as the one finger. The window reports to it, and it sends the events to the nodes at once.
/// </summary>
public sealed class Pointer
{
    /// <summary>How far a press may wander, in design units, and still be a click.</summary>
    public const float DragThreshold = 10;

    private readonly Stage stage;
    private List<Node> hovered = [];
    private List<Node> wasHovered = [];
    private bool isInside;
    private Node? pressed;
    private Node? dragged;
    private Vector2 dragFrom;

    internal Pointer(Stage stage) => this.stage = stage;

    /// <summary>On the screen.</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>True during the one frame that follows a press, also if it has been released since.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The node that the last press hit, if it hit one.</summary>
    public Node? LastPressed { get; private set; }

    /// <summary>Returns the node of the topmost hittable graphic at a point of the screen.</summary>
    public Node? NodeAt(Vector2 point) => stage.DrawList.HitTest(point)?.Node;

    public void Move(Vector2 position)
    {
        (Position, isInside) = (position, true);
        if (dragged is null && pressed is not null && Vector2.Distance(position, dragFrom) > DragThreshold)
        {
            dragged = Nearest(pressed, PointerKind.BeginDrag, PointerKind.Drag, PointerKind.EndDrag);
            Send(dragged, PointerKind.BeginDrag);
        }

        if (dragged is not null && position != dragFrom)
        {
            Send(dragged, PointerKind.Drag, position - dragFrom);
            dragFrom = position;
        }

        Hover();
    }

    public void Press(Vector2 position)
    {
        if (IsDown)
            return;
        Move(position);
        (IsDown, WentDown, dragFrom) = (true, true, position);
        LastPressed = pressed = NodeAt(position);
        if (stage.Keyboard.Focus is { } field && pressed?.IsWithin(field.Node) != true)
            stage.Keyboard.Focus = null;

        // A press on one of its rows stops a list that is still gliding.
        pressed?.GetAbove<ScrollView>()?.Stop();
        Send(Nearest(pressed, PointerKind.Down), PointerKind.Down);
    }

    public void Release(Vector2 position)
    {
        if (!IsDown)
            return;
        Move(position);
        var (from, drag, under) = (pressed, dragged, NodeAt(position));
        (IsDown, pressed, dragged) = (false, null, null);

        Send(Nearest(from, PointerKind.Up), PointerKind.Up);
        if (drag is not null)
        {
            Send(Nearest(under, PointerKind.Drop), PointerKind.Drop);
            Send(drag, PointerKind.EndDrag);
        }
        else if (Nearest(from, PointerKind.Click) is { } clicked && under?.IsWithin(clicked) == true)
        {
            Send(clicked, PointerKind.Click);
        }
    }

    /// <summary>
    /// Ends a press that the window can no longer follow, as when it loses the focus and the release goes elsewhere. The
    /// pressed node hears the end of it and a drag ends as cancelled; nothing is clicked or dropped on.
    /// </summary>
    public void Cancel()
    {
        if (!IsDown)
            return;
        var (from, drag) = (pressed, dragged);
        (IsDown, pressed, dragged) = (false, null, null);
        Send(Nearest(from, PointerKind.Up), PointerKind.Up);
        if (drag is not null)
            Send(drag, PointerKind.EndDrag, cancelled: true);
    }

    /// <param name="notches">Upwards and rightwards.</param>
    public void Scroll(Vector2 notches) => Send(Nearest(NodeAt(Position), PointerKind.Scroll), PointerKind.Scroll, notches);

    /// <summary>Reports that the mouse left the window.</summary>
    public void Leave()
    {
        isInside = false;
        Hover();
    }

    internal bool IsOver(Node node) => hovered.Contains(node);

    /// <summary>Nodes also come and go under a pointer that stands still.</summary>
    internal void BeginFrame()
    {
        if (isInside)
            Hover();
    }

    internal void EndFrame() => WentDown = false;

    // A node that was hidden in mid-press still hears the end of it, or a held button or a joystick would stick.
    private static bool Takes(Component component, PointerKind kind) =>
        component is IPointerHandler handler
        && (kind is PointerKind.Up or PointerKind.EndDrag ? component.Enabled : component.IsShown)
        && handler.Handles(kind);

    private static Node? Nearest(Node? node, params ReadOnlySpan<PointerKind> kinds)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var kind in kinds)
            {
                if (node.Components.Any(component => Takes(component, kind)))
                    return node;
            }
        }

        return null;
    }

    private void Send(Node? node, PointerKind kind, Vector2 delta = default, bool cancelled = false)
    {
        var pointer = new PointerEvent(kind, Position, delta, cancelled);
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (Takes(component, kind))
                EngineLog.Guard(handler => handler.OnPointer(pointer), (IPointerHandler)component);
        }
    }

    private void Hover()
    {
        (wasHovered, hovered) = (hovered, wasHovered);
        hovered.Clear();
        for (var node = isInside ? NodeAt(Position) : null; node is not null; node = node.Parent)
            hovered.Add(node);

        foreach (var node in wasHovered)
        {
            if (!hovered.Contains(node))
                Send(node, PointerKind.Exit);
        }

        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (!wasHovered.Contains(hovered[i]))
                Send(hovered[i], PointerKind.Enter);
        }
    }
}

namespace Kestmoor.Engine;

/// <summary>
/// What the pointer did. <see cref="Enter"/> and <see cref="Exit"/> go to the node under the pointer and to all its ancestors;
/// every other kind goes to the nearest of them that handles it.
/// </summary>
public enum PointerKind
{
    Enter,
    Exit,
    Down,

    /// <summary>Goes to the node that was pressed, wherever the pointer is now.</summary>
    Up,

    /// <summary>Pressed and released on one node, with no drag in between.</summary>
    Click,

    BeginDrag,
    Drag,

    /// <summary>Goes to the node on which a drag ends, before <see cref="EndDrag"/> goes to the dragged one.</summary>
    Drop,

    EndDrag,
    Scroll,
}

/// <param name="Position">On the screen.</param>
/// <param name="Delta">The movement since the last drag event; for a scroll, the wheel's notches, upwards and rightwards.</param>
/// <param name="Cancelled">For <see cref="PointerKind.EndDrag"/>: the press was lost rather than released, so nothing was dropped.</param>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position, Vector2 Delta = default, bool Cancelled = false);

/// <summary>A component that takes pointer events while it is shown.</summary>
public interface IPointerHandler
{
    bool Handles(PointerKind kind);

    void OnPointer(PointerEvent pointer);
}

namespace Kestmoor.Engine;

/// <summary>An upright track with a handle that shows, and by dragging sets, where a <see cref="ScrollView"/> stands.</summary>
public sealed class ScrollBar : Component, IPointerHandler
{
    private const float SmallestHandle = 0.08f;

    private float grip;

    /// <summary>A child, which is stretched over its part of the track.</summary>
    [Setting]
    public Image? Handle { get; set; }

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, 1)))
                PlaceHandle();
        }
    } = 1;

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float Value
    {
        get;
        set
        {
            if (Change(ref field, Math.Clamp(value, 0, 1)))
                PlaceHandle();
        }
    }

    internal Action<float>? Dragged { get; set; }

    private float HandleSize => Math.Max(Size, SmallestHandle);

    private float HandleBottom => Value * (1 - HandleSize);

    bool IPointerHandler.Handles(PointerKind kind) => kind is PointerKind.Down or PointerKind.Drag && Size < 1;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        var share = (Node.ToLocal(pointer.Position).Y - Node.Rect.Min.Y) / Node.Height;
        if (pointer.Kind == PointerKind.Down)
            grip = share >= HandleBottom && share <= HandleBottom + HandleSize ? share - HandleBottom : HandleSize / 2;
        Value = (share - grip) / (1 - HandleSize);
        Dragged?.Invoke(Value);
    }

    private void PlaceHandle()
    {
        Handle?.Node.AnchorMin = new Vector2(0, HandleBottom);
        Handle?.Node.AnchorMax = new Vector2(1, HandleBottom + HandleSize);
    }
}

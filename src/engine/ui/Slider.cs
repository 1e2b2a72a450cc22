namespace Kestmoor.Engine;

/// <summary>A value from 0 to 1, chosen by pressing or dragging along the node's width.</summary>
public sealed class Slider : Component, IPointerHandler
{
    /// <summary>Called with the new value, and only when it changes.</summary>
    public Action<float>? Changed { get; set; }

    [Setting]
    public float Value
    {
        get;
        set
        {
            if (!Change(ref field, Math.Clamp(value, 0, 1)))
                return;
            ShowValue();
            Changed?.Invoke(field);
        }
    }

    /// <summary>Takes the value as its fill amount.</summary>
    [Setting]
    public Image? Bar { get; set; }

    /// <summary>A child that is anchored at the value.</summary>
    [Setting]
    public Node? Knob { get; set; }

    bool IPointerHandler.Handles(PointerKind kind) => kind is PointerKind.Down or PointerKind.Drag;

    void IPointerHandler.OnPointer(PointerEvent pointer) =>
        Value = (Node.ToLocal(pointer.Position).X - Node.Rect.Min.X) / Node.Width;

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        Bar?.FillAmount = Value;
        if (Knob is not null)
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(Value, 0.5f);
    }
}

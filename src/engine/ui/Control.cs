namespace Kestmoor.Engine;

/// <summary>A component that is clicked. Its picture brightens under the pointer and darkens while it is pressed.</summary>
public abstract class Control : Component, IPointerHandler
{
    private bool pressed;

    private protected Control()
    {
    }

    /// <summary>The picture that answers the pointer; the node's own when none is set.</summary>
    [Setting]
    public Image? Face { get; set; }

    bool IPointerHandler.Handles(PointerKind kind) =>
        kind is PointerKind.Enter or PointerKind.Exit or PointerKind.Down or PointerKind.Up or PointerKind.Click;

    void IPointerHandler.OnPointer(PointerEvent pointer)
    {
        if (pointer.Kind is PointerKind.Down or PointerKind.Up)
            pressed = pointer.Kind == PointerKind.Down;
        else if (pointer.Kind == PointerKind.Click)
            OnClick();
        Shade();
    }

    protected override void OnShow() => Shade();

    protected override void OnHide()
    {
        pressed = false;
        Shade();
    }

    private protected abstract void OnClick();

    private void Shade() =>
        (Face ?? Node.Get<Image>())?.Brightness = !IsShown || !Stage.Pointer.IsOver(Node) ? 1 : pressed ? 0.85f : 1.15f;
}

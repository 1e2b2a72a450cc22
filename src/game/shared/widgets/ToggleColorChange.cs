namespace Kestmoor.Game;

/// <summary>Colours some graphics whenever its node's toggle changes.</summary>
public sealed class ToggleColorChange : Component
{
    [Setting]
    public Color on { get; set; } = Color.White;

    [Setting]
    public Color off { get; set; } = Color.White;

    [Setting]
    public Graphic[] gs { get; set; } = [];

    /// <summary>Applies the colour of a state, whatever the toggle says.</summary>
    public void Notify(bool isOn)
    {
        foreach (var graphic in gs)
            graphic.Color = isOn ? on : off;
    }

    protected override void OnCreate() => Node.Get<Toggle>()!.Changed += Notify;
}

namespace Kestmoor.Game;

/// <summary>Colours a label whenever its node's toggle changes.</summary>
public sealed class ToggleTextChange : Component
{
    [Setting]
    public Color on { get; set; }

    [Setting]
    public Color off { get; set; }

    [Setting]
    public Label? text { get; set; }

    protected override void OnCreate() => Node.Get<Toggle>()!.Changed += isOn => text?.Color = isOn ? on : off;
}

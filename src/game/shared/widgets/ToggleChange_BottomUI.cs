namespace Kestmoor.Game;

/// <summary>Shows and hides a node whenever its own node's toggle changes.</summary>
public sealed class ToggleChange_BottomUI : Component
{
    [Setting]
    public Node? Object { get; set; }

    protected override void OnCreate() => Node.Get<Toggle>()!.Changed += isOn => Object?.Active = isOn;
}

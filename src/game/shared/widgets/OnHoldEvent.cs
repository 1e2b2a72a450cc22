namespace Kestmoor.Game;

/// <summary>Shows a node while the pointer is over this one.</summary>
public sealed class OnHoldEvent : Component
{
    [Setting]
    public Node? activeObj { get; set; }

    protected override void OnCreate()
    {
        Node.OnEvent(PointerKind.Enter, _ => activeObj?.Active = true);
        Node.OnEvent(PointerKind.Exit, _ => activeObj?.Active = false);
    }
}

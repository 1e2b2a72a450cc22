namespace Kestmoor.Game;

/// <summary>Shows a page while its node's toggle is on, so that a row of tabs switches pages without code of its own.</summary>
public sealed class TogglePage : Component
{
    [Setting]
    public Node? page { get; set; }

    protected override void OnCreate()
    {
        var toggle = Node.Get<Toggle>()!;
        toggle.Changed += on => page?.Active = on;
        page?.Active = toggle.IsOn;
    }
}

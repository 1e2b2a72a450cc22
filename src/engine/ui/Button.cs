namespace Kestmoor.Engine;

/// <summary>Answers clicks on its node and on the node's children, while it is enabled.</summary>
public sealed class Button : Control
{
    /// <summary>Assign to replace all handlers, or add with <c>+=</c>.</summary>
    public Action? Clicked { get; set; }

    private protected override void OnClick() => Clicked?.Invoke();
}

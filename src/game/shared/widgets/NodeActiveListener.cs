namespace Kestmoor.Game;

/// <summary>Reports when its node is shown and hidden, also through an ancestor.</summary>
public sealed class NodeActiveListener : Component
{
    private Action<bool>? enableEvent;

    public void ListenEnableDisableEvent(Action<bool>? a) => enableEvent = a;

    protected override void OnShow() => enableEvent?.Invoke(true);

    protected override void OnHide() => enableEvent?.Invoke(false);
}

public static class _NodeActiveListener
{
    /// <summary>Calls back, in place of any earlier callback, whenever the node is shown or hidden from now on.</summary>
    public static void ListenActiveEvent(this Node obj, Action<bool>? active) =>
        obj.GetOrAdd<NodeActiveListener>().ListenEnableDisableEvent(active);
}

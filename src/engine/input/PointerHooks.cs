namespace Kestmoor.Engine;

/// <summary>Hands a node's pointer events to callbacks, one for each kind.</summary>
public sealed class PointerHooks : Component, IPointerHandler
{
    private readonly Dictionary<PointerKind, Action<PointerEvent>> hooks = [];

    /// <summary>Sets the kind's callback, in place of any earlier one.</summary>
    public PointerHooks On(PointerKind kind, Action<PointerEvent> hook)
    {
        hooks[kind] = hook;
        return this;
    }

    public void Remove(PointerKind kind) => hooks.Remove(kind);

    public void Clear() => hooks.Clear();

    bool IPointerHandler.Handles(PointerKind kind) => hooks.ContainsKey(kind);

    void IPointerHandler.OnPointer(PointerEvent pointer) => hooks[pointer.Kind](pointer);
}

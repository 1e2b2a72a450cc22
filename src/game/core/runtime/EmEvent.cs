namespace Kestmoor.Game;

/// <summary>The listeners of one event, in the order in which they came.</summary>
public sealed class EmEvent
{
    // Replaced on each change, so that a raise goes on with the listeners it began with.
    private Action[] _allListener = [];

    /// <summary>Adds a listener, unless it is there. With <paramref name="clearAdd"/> it replaces all others.</summary>
    public void AddListener(Action listener, bool clearAdd = false)
    {
        if (clearAdd)
            ClearListener();
        if (!_allListener.Contains(listener))
            _allListener = [.. _allListener, listener];
    }

    public void RemoveListener(Action listener) => _allListener = Array.FindAll(_allListener, other => other != listener);

    public void ClearListener() => _allListener = [];

    /// <summary>Calls the listeners. What one of them throws reaches the caller.</summary>
    public void Invoke()
    {
        foreach (var listener in _allListener)
            listener();
    }
}

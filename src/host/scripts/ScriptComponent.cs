namespace ScriptBridge;

/// <summary>
/// The base of the code module's pages and services. The engine's events reach them as overrides; what sets them apart from
/// other components is that <see cref="ObjectBindingRedirect.GetComponent{T}(Node)"/> starts them when it finds them.
/// </summary>
public abstract class ScriptComponent : Component
{
    /// <summary>The full name of the script's class.</summary>
    public string Name => GetType().FullName!;

    /// <summary>Runs <see cref="Component.OnCreate"/> now, even on a hidden node, unless it has run.</summary>
    internal void Wake() => Create();
}

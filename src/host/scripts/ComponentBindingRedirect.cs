namespace ScriptBridge;

/// <summary>How the code module finds a component beside another.</summary>
public static class ComponentBindingRedirect
{
    /// <inheritdoc cref="ObjectBindingRedirect.GetComponent{T}(Node)"/>
    public static T? GetComponent<T>(this Component component) where T : class => component.Node.GetComponent<T>();
}

namespace ScriptBridge;

/// <summary>How the code module adds and finds the components of a node.</summary>
public static class ObjectBindingRedirect
{
    /// <summary>Adds a component. A script also switches its node on, and has started on return if the parents are on.</summary>
    public static T AddComponent<T>(this Node node) where T : Component, new()
    {
        var component = node.Add<T>();
        if (component is ScriptComponent)
            node.Active = true;
        return component;
    }

    /// <summary>
    /// Returns the first component of a class, or null. A script must be of exactly that class; it and the scripts before it
    /// are started first, so that one on a hidden node is ready for use. Those of a template never start.
    /// </summary>
    public static T? GetComponent<T>(this Node node) where T : class
    {
        if (!typeof(T).IsSubclassOf(typeof(ScriptComponent)))
            return node.Get<T>();

        // By index, because a script that starts may add components.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ScriptComponent script)
                continue;
            if (node.IsWithin(Stage.Current.Root))
                script.Wake();
            if (script.GetType() == typeof(T))
                return script as T;
        }

        return null;
    }
}

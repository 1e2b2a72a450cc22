using System.Reflection;

namespace ScriptBridge;

/// <summary>How the code module finds a component beside another.</summary>
public static class ComponentBindingRedirect
{
    private static readonly MethodInfo? get =
        ObjectBindingRedirect.Instance(typeof(ComponentBindingRedirect), typeof(Component), nameof(GetComponent));

    /// <inheritdoc cref="ObjectBindingRedirect.GetComponent{T}(Node)"/>
    public static T? GetComponent<T>(this Component component) where T : class =>
        ScriptDomain.TryRedirect(get, typeof(T), component, GetComponent_0, out var found)
            ? found as T
            : component.Node.Get<T>();

    /// <summary>Redirects this class's generic get over <see cref="ScriptComponent"/> in the domain.</summary>
    public static void Register(Domain domain)
    {
        if (get is not null)
            domain.RegisterRedirection(get, GetComponent_0);
    }

    /// <summary>Finds a script of exactly the call's class, or the first component of a native class, on the component's node.</summary>
    public static int GetComponent_0(RedirectCall call) =>
        call.Return(ObjectBindingRedirect.Find(((Component)call.Take(0)!).Node, call.TypeArguments[0], call.Domain));
}

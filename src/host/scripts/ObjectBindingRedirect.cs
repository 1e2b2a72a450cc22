using System.Reflection;

namespace ScriptBridge;

/// <summary>
/// How the code module adds and finds the components of a node. A call over a script class goes to the domain's redirection
/// of the same call over <see cref="ScriptComponent"/>, with the script's class as its type argument.
/// </summary>
public static class ObjectBindingRedirect
{
    private static readonly MethodInfo? add = Instance(nameof(AddComponent));
    private static readonly MethodInfo? get = Instance(nameof(GetComponent));

    /// <summary>Adds a component. A script also switches its node on, and has started on return if the parents are on.</summary>
    public static T AddComponent<T>(this Node node) where T : Component, new() =>
        ScriptDomain.TryRedirect(add, typeof(T), node, AddComponent_0, out var added)
            ? (T)added!
            : node.Add<T>();

    /// <summary>
    /// Returns the first component of a class, or null. A script must be of exactly that class; it and the scripts before it
    /// are started first, so that one on a hidden node is ready for use. Those of a template never start.
    /// </summary>
    public static T? GetComponent<T>(this Node node) where T : class =>
        ScriptDomain.TryRedirect(get, typeof(T), node, GetComponent_1, out var found)
            ? found as T
            : node.Get<T>();

    /// <summary>Redirects this class's generic add and get over <see cref="ScriptComponent"/> in the domain.</summary>
    /// <remarks>
    /// The engine's node adds and finds components by its own <c>Add</c> and <c>Get</c>; the module adds and finds them through
    /// the two methods above, so those are the ones whose instances are redirected.
    /// </remarks>
    public static void Register(Domain domain)
    {
        if (add is not null)
            domain.RegisterRedirection(add, AddComponent_0);
        if (get is not null)
            domain.RegisterRedirection(get, GetComponent_1);
    }

    /// <summary>
    /// Adds a script to a node and switches the node on. The script's constructor runs: a script here derives from the
    /// engine's component, whose own state its constructors set up, so it cannot start with every field at its default. For
    /// the same reason the host is the script itself, already named and of its domain when it is made, and so the node need
    /// not be off while the host is set up.
    /// </summary>
    public static int AddComponent_0(RedirectCall call)
    {
        var node = (Node)call.Take(0)!;
        var type = call.TypeArguments[0];
        var component = node.Add((Component)Activator.CreateInstance(type)!);
        if (component is ScriptComponent host)
        {
            host.Domain ??= call.Domain;
            call.Domain?.Link(host.ScriptInstance!, host);
            host.Name = type.FullName!;
            node.Active = true;
        }

        return call.Return(component);
    }

    /// <summary>
    /// Finds a node's script of exactly the call's class, starting the hosts before it on the way; for a native class, the
    /// first component of that class, as the engine finds it.
    /// </summary>
    public static int GetComponent_1(RedirectCall call) =>
        call.Return(Find((Node)call.Take(0)!, call.TypeArguments[0], call.Domain));

    internal static object? Find(Node node, Type type, Domain? domain)
    {
        // The host class itself is native too, and so gives the first host rather than a script.
        if (!ScriptDomain.IsScriptClass(type, domain))
            return node.Components.FirstOrDefault(type.IsInstanceOfType);

        // By index, because a script that starts may add components.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ScriptComponent host)
                continue;
            if (node.IsWithin(Stage.Current.Root))
                host.Wake();
            if (host.ScriptInstance is { } instance && instance.GetType() == type)
                return instance;
        }

        return null;
    }

    private static MethodInfo? Instance(string name) => Instance(typeof(ObjectBindingRedirect), typeof(Node), name);

    // Of the public generic methods grouped by name, the first of the name whose instance over ScriptComponent takes only the
    // receiver and gives a ScriptComponent; null when there is none.
    internal static MethodInfo? Instance(Type holder, Type receiver, string name) =>
        holder.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
            .GroupBy(method => method.Name)
            .FirstOrDefault(group => group.Key == name)?
            .Select(method => method.MakeGenericMethod(typeof(ScriptComponent)))
            .FirstOrDefault(method => method.ReturnType == typeof(ScriptComponent)
                && method.GetParameters() is [var only] && only.ParameterType == receiver);
}

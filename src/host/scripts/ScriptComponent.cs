using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace ScriptBridge;

/// <summary>
/// Stands on a node for a script of the code module, and hands it the engine's events for that node. Most scripts are their
/// own host: they derive from this class, so the engine's events reach their overrides directly, their
/// <see cref="ScriptInstance"/> is the component itself and their domain is the one that loaded their class. A host made by the
/// constructor, or by a template that names the script in <see cref="Name"/>, stands for a script object that is no component,
/// and calls that object's methods of the same names, "OnBeginDrag" and "OnEndDrag" for the drags among them.
/// </summary>
public class ScriptComponent : Component, IPointerHandler, IScriptHost
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    // The forwarded events. The script's method of each is named "On" and the event, and takes its arguments.
    private enum Event
    {
        Create,
        Show,
        FirstFrame,
        Hide,
        Destroy,
        Quit,
        Focus,
        Pause,
        LeaveView,
        EnterView,
        EndDrag,
        BeginDrag,
    }

    /// <summary>For the editor; nothing reads it while the game runs.</summary>
    [Setting]
    public string search = "";

    /// <summary>The full name of the script's class.</summary>
    [Setting]
    public string Name;

    /// <summary>The script object that this host stands for; null until it is made or attached.</summary>
    public object? ScriptInstance;

    private Domain? domain;

    // Found once each, in the order of the events; one the script lacks is looked for again at its next event.
    private readonly MethodInfo?[] methods = new MethodInfo?[Enum.GetValues<Event>().Length];

    /// <summary>For the editor; nothing reads it while the game runs.</summary>
    [Setting]
    public bool Skip;

    private bool awaked;

    /// <summary>A script that is its own host, or a host whose script a template names.</summary>
    public ScriptComponent()
    {
        Name = "";
        if (GetType() == typeof(ScriptComponent))
            return;
        Name = GetType().FullName!;
        ScriptInstance = this;
        domain = AssemblyLoadContext.GetLoadContext(GetType().Assembly) as Domain;
    }

    /// <summary>A host for a script object that has none.</summary>
    public ScriptComponent(Domain domain, object scriptInstance)
    {
        ScriptInstance = scriptInstance;
        this.domain = domain;
        Name = scriptInstance.GetType().FullName!;
        domain.Link(scriptInstance, this);
    }

    /// <summary>The domain of the script object, or null for one that no domain loaded, as a test that links the game does.</summary>
    public Domain? Domain
    {
        get => domain;
        internal set => domain = value;
    }

    object? IScriptHost.Instance => ScriptInstance;

    // The host of a script object hands drags on; a script that is its own host takes them as any component does.
    private bool Hosts => ScriptInstance is not null && ScriptInstance != this;

    /// <summary>The script object's own text, if its class has one, or else the full name of its class.</summary>
    public override string ToString() => ScriptInstance switch
    {
        null => Name,
        { } instance when instance != this && OwnText(instance.GetType()) => instance.ToString() ?? "",
        { } instance => instance.GetType().FullName!,
    };

    bool IPointerHandler.Handles(PointerKind kind) =>
        kind is PointerKind.BeginDrag or PointerKind.EndDrag && Hosts && Method(DragOf(kind)) is not null;

    void IPointerHandler.OnPointer(PointerEvent pointer) => Forward(DragOf(pointer.Kind), pointer);

    /// <summary>Starts the script now, even on a hidden node, unless it has started.</summary>
    internal void Wake()
    {
        Create();
        Awake();
    }

    protected override void OnCreate() => Awake();

    protected override void OnShow() => Forward(Event.Show);

    protected override void OnFirstFrame() => Forward(Event.FirstFrame);

    protected override void OnHide() => Forward(Event.Hide);

    protected override void OnDestroy() => Forward(Event.Destroy);

    protected override void OnQuit() => Forward(Event.Quit);

    protected override void OnFocus(bool focused) => Forward(Event.Focus, focused);

    protected override void OnPause(bool paused) => Forward(Event.Pause, paused);

    protected override void OnLeaveView() => Forward(Event.LeaveView);

    protected override void OnEnterView() => Forward(Event.EnterView);

    // Runs once. A name that no class of the module has fails here, after which the host stays without a script.
    private void Awake()
    {
        if (awaked)
            return;
        awaked = true;
        if (ScriptInstance is null && ScriptDomain.GetType(Name) is { } type)
        {
            domain = AssemblyLoadContext.GetLoadContext(type.Assembly) as Domain;
            var instance = RuntimeHelpers.GetUninitializedObject(type);
            domain?.Link(instance, this);
            type.GetConstructor(Members, Type.EmptyTypes)?.Invoke(instance, null);
            ScriptInstance = instance;
        }

        Forward(Event.Create);
    }

    // Tells whether a class overrides the root's text, as no host does.
    private static bool OwnText(Type type) =>
        type.GetMethod(nameof(ToString), Type.EmptyTypes) is { } text
        && text.GetBaseDefinition() == ScriptDomain.GetMethod(nameof(ToString), 0)
        && text.DeclaringType != typeof(object);

    private static Event DragOf(PointerKind kind) => kind == PointerKind.BeginDrag ? Event.BeginDrag : Event.EndDrag;

    private MethodInfo? Method(Event which)
    {
        var (name, arguments) = ($"On{which}", which is Event.Focus or Event.Pause or Event.EndDrag or Event.BeginDrag ? 1 : 0);
        return methods[(int)which] ??= Declared(ScriptInstance!.GetType())
            .FirstOrDefault(method => method.Name == name && method.GetParameters().Length == arguments);
    }

    // The class's own methods first, then each base's, private ones included: the runtime lists a base's private methods
    // only on the base itself.
    private static IEnumerable<MethodInfo> Declared(Type type)
    {
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var method in at.GetMethods(Members | BindingFlags.DeclaredOnly))
                yield return method;
        }
    }

    private void Forward(Event which, params object?[] arguments)
    {
        if (Hosts)
            ScriptDomain.Invoke(Method(which), ScriptInstance, arguments);
    }
}

using Kestmoor.Host;

namespace ScriptBridge;

/// <summary>
/// What a new domain is given before any of its code runs. The runtime itself carries base classes, interfaces, delegates and
/// direct calls across, so the domain does not need these registrations to run the module; it keeps them as the host's offer
/// to the module, and holds the module to part of it. A class that derives from a native class no adaptor names is refused
/// at load. A delegate that the host takes back from a call by name is handed over only through a convertor or in a
/// registered shape; one that the module's code passes to a native method itself reaches it as it is. The module's
/// <c>GetComponent</c> and <c>AddComponent</c> over script classes go through the registered redirections; where its code
/// calls the engine's <c>Node.Get</c> and <c>Node.Add</c> directly, as native code does, a component is found by its class,
/// derived ones included, and no host is started on the way. Two steps have nothing to do here: the JSON reader reads the
/// module's classes like any other, and a bound type only has its members looked up once for the calls by name.
/// </summary>
public static class Register
{
    public static void RegisterCrossBindingAdaptor(Domain domain)
    {
        FindScriptsIn(domain);
        Offer(domain);
    }

    /// <summary>Has the templates of the stage find their scripts in the domain.</summary>
    internal static void FindScriptsIn(Domain domain) => Stage.Current.Bundles.FindScript = domain.FindScript;

    /// <summary>All that the domain is given but the templates' scripts: this touches nothing outside the domain.</summary>
    internal static void Offer(Domain domain)
    {
        domain.Share(typeof(Node).Assembly);
        domain.Share(typeof(Register).Assembly);
        RegisterAdaptors(domain);
        ObjectBindingRedirect.Register(domain);
        ComponentBindingRedirect.Register(domain);
        RegisterActions(domain);
        RegisterFunctions(domain);
        RegisterConvertors(domain);
        RegisterActionConvertor<int>(domain);
        RegisterActionConvertor<byte[]>(domain);
        RegisterActionConvertor<bool>(domain);
        RegisterActionConvertor<float>(domain);
        RegisterActionConvertor<double>(domain);
        RegisterActionConvertor<long>(domain);
        RegisterActionConvertor<PointerEvent>(domain);
        RegisterTweenAccessor<Color>(domain);
        RegisterTweenAccessor<float>(domain);
        // The host calls by name only into the module's own classes, so of the list only those ever read their bindings. The
        // native types need no reader: the module's calls of their members are compiled to direct calls, the speed that a
        // binding would buy, and their entries stay unfilled, since each is looked up only at its first call by name.
        foreach (var type in BindingList(domain))
            domain.Bind(type);
    }

    /// <summary>Lets the engine's UI actions over <typeparamref name="T"/> be made from a script's action.</summary>
    public static void RegisterActionConvertor<T>(Domain domain) =>
        domain.RegisterDelegateConvertor<Action<T>>(action => new Action<T>(value => ((Action<T>)action)(value)));

    /// <summary>Lets tweens read and write a script's value of <typeparamref name="T"/> through its function and action.</summary>
    public static void RegisterTweenAccessor<T>(Domain domain)
    {
        domain.RegisterMethodDelegate<T>();
        domain.RegisterFunctionDelegate<T>();
        domain.RegisterDelegateConvertor<Func<T>>(getter => new Func<T>(() => ((Func<T>)getter)()));
        domain.RegisterDelegateConvertor<Action<T>>(setter => new Action<T>(value => ((Action<T>)setter)(value)));
    }

    /// <summary>The native types whose members scripts call most, in the order in which they are bound.</summary>
    public static List<Type> RegisterNativeBinding() => BindingList(ScriptDomain.Held);

    /// <summary>Nothing is adapted beyond the adaptors that the registration makes.</summary>
    public static List<Type> CrossbindAdapter() => [];

    private static void RegisterAdaptors(Domain domain)
    {
        CrossBindingAdaptor[] adaptors =
        [
            new ComponentBaseAdapter(),
            new RoutineAdapter(),
            new UiEventAdapter<int>(),
            new UiEventAdapter<string>(),
            new UiEventAdapter<Node>(),
            new WaitInstructionAdapter(),
            new IOExceptionAdapter(),
            new StreamAdapter(),
            new ExceptionAdapter(),
            new EqualityComparerAdapter<float>(),
            new EqualityComparerAdapter<double>(),
            new EqualityComparerAdapter<double?>(),
            new EqualityComparerAdapter<float?>(),
            new IAsyncStateMachineAdapter(),
            new IEquatableAdapter(),
            new IEnumerableAdapter<byte>(),
            new IEnumerableAdapter<ScriptObject>(),
            new IComparableAdapter(),
            new IComparerAdapter(),
            new IDictionaryAdapter(),
            new IDictionary2Adapter<string, ScriptComponent>(),
            new IDictionary2Adapter<string, ScriptObject>(),
            new IDictionary2Adapter<int, ScriptObject>(),
            new IDictionary2Adapter<string, Node>(),
            new IEnumeratorAdapter<Node>(),
            new ICollectionAdapter(),
            new IEqualityComparerAdapter(),
            new IReadOnlyCollectionAdapter(),
        ];
        foreach (var adaptor in adaptors)
            domain.RegisterCrossBindingAdaptor(adaptor);
    }

    // The engine's node is also its transform, so a shape over either is one over Node; the task pump's cell and the scroll
    // list's direction are classes of the module, and so script objects.
    private static void RegisterActions(Domain domain)
    {
        domain.RegisterMethodDelegate<Dictionary<string, string>>();
        domain.RegisterMethodDelegate<long, List<long>>();
        domain.RegisterMethodDelegate<string>();
        domain.RegisterMethodDelegate<int>();
        domain.RegisterMethodDelegate<long>();
        domain.RegisterMethodDelegate<float>();
        domain.RegisterMethodDelegate<double>();
        domain.RegisterMethodDelegate<long, List<ScriptObject>>();
        domain.RegisterMethodDelegate<Vector2>();
        domain.RegisterMethodDelegate<IList>();
        domain.RegisterMethodDelegate<IDictionary>();
        domain.RegisterMethodDelegate<ScriptObject>();
        domain.RegisterMethodDelegate<IWait>();
        domain.RegisterMethodDelegate<Type, ScriptObject>();
        domain.RegisterMethodDelegate<long, ScriptObject>();
        domain.RegisterMethodDelegate<IAsyncResult>();
        domain.RegisterMethodDelegate<byte[]>();
        domain.RegisterMethodDelegate<bool>();
        domain.RegisterMethodDelegate<PointerEvent>();
        domain.RegisterMethodDelegate<EventArgs>();
        domain.RegisterMethodDelegate<Node>();
        domain.RegisterMethodDelegate<Node>();
        domain.RegisterMethodDelegate<object>();
        domain.RegisterMethodDelegate<ulong>();
        domain.RegisterMethodDelegate<uint>();
        domain.RegisterMethodDelegate<AntiAddictionResult>();
        domain.RegisterMethodDelegate<char>();
        domain.RegisterMethodDelegate<bool, string>();
        domain.RegisterMethodDelegate<int, Node>();
        domain.RegisterMethodDelegate<ScriptObject>();
        domain.RegisterMethodDelegate<ScriptObject>();
        domain.RegisterMethodDelegate<Node, int>();
        domain.RegisterMethodDelegate<AccessToken, Profile>();
        domain.RegisterMethodDelegate<int, string>();
        domain.RegisterMethodDelegate<string, string>();
        domain.RegisterMethodDelegate<Action>();
    }

    private static void RegisterFunctions(Domain domain)
    {
        domain.RegisterFunctionDelegate<ScriptComponent, double>();
        domain.RegisterFunctionDelegate<ScriptObject, bool>();
        domain.RegisterFunctionDelegate<KeyValuePair<string, int>, string>();
        domain.RegisterFunctionDelegate<KeyValuePair<int, int>, bool>();
        domain.RegisterFunctionDelegate<KeyValuePair<string, int>, int>();
        domain.RegisterFunctionDelegate<Dictionary<string, ScriptObject>>();
        domain.RegisterFunctionDelegate<Dictionary<int, ScriptObject>>();
        domain.RegisterFunctionDelegate<Dictionary<long, ScriptObject>>();
        domain.RegisterFunctionDelegate<Dictionary<float, ScriptObject>>();
        domain.RegisterFunctionDelegate<Dictionary<double, ScriptObject>>();
        domain.RegisterFunctionDelegate<Dictionary<ScriptObject, ScriptObject>>();
        domain.RegisterFunctionDelegate<Sprite, string>();
        domain.RegisterFunctionDelegate<List<int>, int>();
        domain.RegisterFunctionDelegate<List<int>, bool>();
        domain.RegisterFunctionDelegate<int, bool>();
        domain.RegisterFunctionDelegate<int, int, int>();
        domain.RegisterFunctionDelegate<KeyValuePair<int, List<int>>, bool>();
        domain.RegisterFunctionDelegate<KeyValuePair<int, int>, KeyValuePair<int, int>, int>();
        domain.RegisterFunctionDelegate<long, List<long>, bool>();
        domain.RegisterFunctionDelegate<long, List<ScriptObject>, bool>();
        domain.RegisterFunctionDelegate<Task>();
        domain.RegisterFunctionDelegate<object, object>();
        domain.RegisterFunctionDelegate<ScriptObject, ScriptObject>();
        domain.RegisterFunctionDelegate<string, bool>();
        domain.RegisterFunctionDelegate<ScriptObject, long>();
        domain.RegisterFunctionDelegate<ScriptObject, int>();
        domain.RegisterFunctionDelegate<ScriptObject, double>();
        domain.RegisterFunctionDelegate<ScriptObject, float>();
        domain.RegisterFunctionDelegate<ScriptObject, string>();
        domain.RegisterFunctionDelegate<int, ScriptObject, bool>();
        domain.RegisterFunctionDelegate<bool>();
        domain.RegisterFunctionDelegate<Node, bool>();
        domain.RegisterFunctionDelegate<int, int>();
        domain.RegisterFunctionDelegate<Sprite, int>();
        domain.RegisterFunctionDelegate<KeyValuePair<int, int>, int>();
    }

    // The engine's UI and its tweens take plain actions, so several rows make the same type, and the later one stands.
    private static void RegisterConvertors(Domain domain)
    {
        domain.RegisterDelegateConvertor<Action<Vector2>>(action => new Action<Vector2>(at => ((Action<Vector2>)action)(at)));
        domain.RegisterMethodDelegate<StoreUser>();
        domain.RegisterDelegateConvertor<ThreadStart>(action => new ThreadStart(() => ((Action)action)()));
        domain.RegisterDelegateConvertor<Action>(action => new Action(() => ((Action)action)()));
        domain.RegisterDelegateConvertor<AsyncCallback>(action => new AsyncCallback(result => ((Action<IAsyncResult>)action)(result)));
        domain.RegisterDelegateConvertor<Action>(action => new Action(() => ((Action)action)()));
        domain.RegisterDelegateConvertor<Action<int>>(action => new Action<int>(value => ((Action<int>)action)(value)));
        domain.RegisterDelegateConvertor<Action<string>>(action => new Action<string>(text => ((Action<string>)action)(text)));

        // The task pump lies in the module, so its drag event is found by name, in a module that has it.
        if (domain.FindScript("TaskHelper+DragScreen") is { } drag)
        {
            domain.RegisterDelegateConvertor(drag, action =>
                Delegate.CreateDelegate(drag, new Action<Vector2>(delta => ((Action<Vector2>)action)(delta)), "Invoke"));
        }
    }

    // Classes of the module are taken from the domain, and left out when it has none of the name. Where the engine has no
    // such piece, the nearest one that scripts call stands in: the cell for integer vectors, the hit box for physics
    // queries, the easing curves for rotation options, the path search and the tile map for navigation, the node for
    // transforms, the tweens and their runner for each of the tweening library's modules.
    private static List<Type> BindingList(Domain? domain)
    {
        object[] list =
        [
            typeof(Array), "AdHelper", typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Cell), typeof((int, int, int)),
            typeof(BoxCollider), typeof(BitConverter), typeof(MyTween.Ease), "AndroidDelegate", "PathSearch", typeof(TileMap),
            "DevicePerformanceUtil", typeof(Environment), typeof(Stage), typeof(int), typeof(long), typeof(string), "LookAt",
            typeof(float), typeof(double), typeof(ScriptObject), "PlayerCache", typeof(Node), typeof(Sound), typeof(SoundSource),
            "EndlessScroll+Direction", typeof(Component), typeof(Node), typeof(Component), typeof(Node), typeof(TimeProvider),
            typeof(Image), typeof(Sprite), typeof(EngineLog), typeof(PointerEvent), typeof(Bundles), typeof(Enumerable),
            typeof(Pointer), "EventManager", "EventManager+EType", "UtilsExtend", typeof(ScriptComponent), typeof(TileMap),
            typeof(TileMap), typeof(Queue), typeof(Queue<ScriptObject>), "MyTween.Tween", "TaskHelper", "SrcAnimator", "TcpNet",
            "InfinityScrollView", "EndlessScroll", typeof(Tween), typeof(Tween), typeof(Tweens), typeof(Tweens), typeof(Tweens),
            typeof(Tweens), typeof(Stage), typeof(Tweens), typeof(Color), typeof(Tween), typeof(Tween), typeof(MyTween.EasyUtil),
            typeof(Tweens), typeof(Tweens), typeof(Tweens), typeof(List<ScriptObject>), typeof(List<string>), typeof(List<int>),
            typeof(List<float>), typeof(List<long>), typeof(List<double>), typeof(Dictionary<string, ScriptObject>),
            typeof(Dictionary<int, ScriptObject>), typeof(Dictionary<long, ScriptObject>), typeof(Dictionary<double, ScriptObject>),
            typeof(Dictionary<float, ScriptObject>), typeof(Dictionary<ScriptObject, ScriptObject>),
            typeof(Dictionary<string, ScriptComponent>), typeof(Dictionary<int, ScriptComponent>),
            typeof(Dictionary<long, ScriptComponent>), typeof(Dictionary<double, ScriptComponent>),
            typeof(Dictionary<float, ScriptComponent>), typeof(Dictionary<ScriptComponent, ScriptComponent>),
            typeof(List<ScriptComponent>),
        ];
        return [.. list.Select(entry => entry as Type ?? domain?.FindScript((string)entry)).OfType<Type>()];
    }
}

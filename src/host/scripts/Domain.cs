using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace ScriptBridge;

/// <summary>
/// One load of the code module, with its own assemblies and so its own statics, and what the host has registered for it: the
/// native bases its classes may derive from, the shapes in which its methods may be handed to native code, the convertors to
/// native delegate types, the redirected native methods and the bound native types.
/// </summary>
public sealed class Domain : AssemblyLoadContext
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    // What the runtime lets any class derive from without help: plain objects, structures, enumerations, delegates, and the
    // attributes that only describe code.
    private static readonly Type[] intrinsic =
        [typeof(object), typeof(ValueType), typeof(Enum), typeof(MulticastDelegate), typeof(Attribute)];

    private readonly List<Assembly> module = [];
    private readonly List<Assembly> shared = [];
    private readonly List<CrossBindingAdaptor> adaptors = [];
    private readonly List<Type> signatures = [];
    private readonly Dictionary<Type, Func<Delegate, Delegate>> convertors = [];
    private readonly Dictionary<MethodInfo, Redirect> redirections = [];
    private readonly Dictionary<Type, Lazy<ILookup<(string Name, int Arguments), MethodInfo>>> bindings = [];
    private readonly ConditionalWeakTable<object, ScriptComponent> hosts = [];

    // The module's assemblies, kept from the load until they are checked.
    private List<byte[]> files = [];

    /// <param name="unloadable">Lets the runtime free the domain, at the price of slower code in it.</param>
    public Domain(bool unloadable)
        : base("Scripts", unloadable)
    {
        // From the unload on, the runtime holds the context firmly until its assemblies are freed, so the context must not
        // hold them itself: the two would keep each other, and every load of the module would stay.
        Unloading += _ => Empty();
    }

    public IReadOnlyList<CrossBindingAdaptor> Adaptors => adaptors;

    /// <summary>The registered delegate shapes, each an action or a function written over <see cref="ScriptObject"/>.</summary>
    public IReadOnlyList<Type> Signatures => signatures;

    /// <summary>The native types whose members are looked up once for all calls by name.</summary>
    public IReadOnlyCollection<Type> Bindings => bindings.Keys;

    /// <summary>Returns the module's type of this name, as a template would give it, or null.</summary>
    public Type? FindScript(string name) =>
        module.Select(assembly => ScriptNames.Find(assembly, name)).FirstOrDefault(type => type is not null);

    /// <summary>Tells whether a type is one of the module's.</summary>
    public bool IsScript(Type type) => module.Contains(type.Assembly);

    public void RegisterCrossBindingAdaptor(CrossBindingAdaptor adaptor) => adaptors.Add(adaptor);

    public void RegisterMethodDelegate<T1>() => signatures.Add(Shape(typeof(Action<T1>)));

    public void RegisterMethodDelegate<T1, T2>() => signatures.Add(Shape(typeof(Action<T1, T2>)));

    public void RegisterFunctionDelegate<TResult>() => signatures.Add(Shape(typeof(Func<TResult>)));

    public void RegisterFunctionDelegate<T1, TResult>() => signatures.Add(Shape(typeof(Func<T1, TResult>)));

    public void RegisterFunctionDelegate<T1, T2, TResult>() => signatures.Add(Shape(typeof(Func<T1, T2, TResult>)));

    /// <summary>Sets how a script's delegate becomes one of a native type; a later convertor for the type replaces this one.</summary>
    public void RegisterDelegateConvertor<TDelegate>(Func<Delegate, Delegate> convertor) where TDelegate : Delegate =>
        RegisterDelegateConvertor(typeof(TDelegate), convertor);

    /// <inheritdoc cref="RegisterDelegateConvertor{TDelegate}"/>
    /// <exception cref="ArgumentException">The type is no delegate type.</exception>
    public void RegisterDelegateConvertor(Type delegateType, Func<Delegate, Delegate> convertor) =>
        convertors[delegateType.IsSubclassOf(typeof(Delegate))
            ? delegateType
            : throw new ArgumentException($"{delegateType} is no delegate type.", nameof(delegateType))] = convertor;

    /// <summary>
    /// Turns a script's delegate into one of a native type: through the type's convertor, or as it is when it is of that type
    /// already and of a registered shape.
    /// </summary>
    /// <exception cref="NotSupportedException">Neither holds.</exception>
    public Delegate ConvertDelegate(Type delegateType, Delegate handed)
    {
        if (convertors.TryGetValue(delegateType, out var convertor))
            return convertor(handed);
        if (delegateType.IsInstanceOfType(handed) && IsRegistered(delegateType))
            return handed;
        throw new NotSupportedException(
            $"{handed.Method.DeclaringType}.{handed.Method.Name} cannot be handed over as {delegateType}: no delegate of the shape "
            + $"{ShapeOf(delegateType)} is registered.");
    }

    /// <summary>Tells whether a script method may be handed over as a delegate of this type.</summary>
    public bool IsRegistered(Type delegateType) =>
        convertors.ContainsKey(delegateType) || ShapeOf(delegateType) is var shape && (shape == typeof(Action) || signatures.Contains(shape));

    /// <summary>Has the domain carry out calls of a native method instance for the module.</summary>
    public void RegisterRedirection(MethodInfo method, Redirect redirect) => redirections[method] = redirect;

    public Redirect? RedirectionOf(MethodInfo method) => redirections.GetValueOrDefault(method);

    /// <summary>Looks the members of a native type up once, so that calls by name need not search them again.</summary>
    /// <remarks>
    /// The look-up is made at the first call by name over the type: most bound types are never called so in a session, and
    /// making all of them at each load of the module would keep the player from the first screen for it.
    /// </remarks>
    public void Bind(Type type) =>
        bindings[type] = new(() => type.GetMethods(Members).ToLookup(method => (method.Name, method.GetParameters().Length)));

    /// <summary>Returns the method of this name and number of parameters, or null.</summary>
    public MethodInfo? MethodOf(Type type, string name, int argumentCount) =>
        bindings.TryGetValue(type, out var bound)
            ? bound.Value[(name, argumentCount)].FirstOrDefault()
            : type.GetMethods(Members).FirstOrDefault(method => method.Name == name && method.GetParameters().Length == argumentCount);

    /// <summary>Makes a host the native counterpart of a script object.</summary>
    public void Link(object instance, ScriptComponent host) => hosts.AddOrUpdate(instance, host);

    public ScriptComponent? HostOf(object instance) => hosts.TryGetValue(instance, out var host) ? host : null;

    /// <summary>Writes a type as registrations name it: every class of the module, also within another type, as a script object.</summary>
    public Type Shape(Type type) => type switch
    {
        _ when IsScript(type) => typeof(ScriptObject),
        { IsArray: true } => Shape(type.GetElementType()!) is var element && type.GetArrayRank() == 1
            ? element.MakeArrayType()
            : element.MakeArrayType(type.GetArrayRank()),
        { IsGenericType: true, IsGenericTypeDefinition: false } =>
            type.GetGenericTypeDefinition().MakeGenericType([.. type.GetGenericArguments().Select(Shape)]),
        _ => type,
    };

    /// <summary>Tells whether a type has among its classes or interfaces one that is written as this shape.</summary>
    public bool Derives(Type type, Type shape)
    {
        for (var at = type; at is not null; at = at.BaseType)
        {
            if (Shape(at) == shape)
                return true;
        }

        return type.GetInterfaces().Any(face => Shape(face) == shape);
    }

    /// <summary>Returns the adaptor through which native code may hold a script as this type, or null.</summary>
    public CrossBindingAdaptor? AdaptorFor(Type type)
    {
        var shape = Shape(type);
        return adaptors.Find(adaptor => adaptor.Carries(shape));
    }

    /// <summary>Tells whether the name is that of a type which the host shares with the module.</summary>
    internal bool IsNative(string name) => Type.GetType(name) is not null || shared.Exists(host => host.GetType(name) is not null);

    internal void Share(Assembly assembly) => shared.Add(assembly);

    /// <param name="module">A stream whose buffer may be read, over the module's bytes, which are read without a copy.</param>
    /// <param name="symbols">Those of the first assembly.</param>
    internal void LoadModule(MemoryStream module, Stream? symbols) =>
        LoadModule(module.TryGetBuffer(out var all) ? all : module.ToArray(), symbols);

    /// <param name="symbols">Those of the first assembly.</param>
    internal void LoadModule(ReadOnlyMemory<byte> all, Stream? symbols)
    {
        files = CodeModule.FromBytes(all);

        // The runtime runs no precompiled code in a domain that it may free, nor beside symbols to debug with.
        var images = symbols is null && !IsCollectible && CodeModule.System is { } system ? CodeModule.ImagesFor(all, system) : null;
        module.AddRange([.. files.Select((file, index) =>
            (images is null ? null : PrecompiledImage.Load(this, file, images[index]))
            ?? LoadFromStream(new MemoryStream(file), index == 0 ? symbols : null))]);
    }

    /// <summary>Refuses a module whose classes derive from a native class that no adaptor carries.</summary>
    /// <remarks>
    /// The classes are read from the assemblies' metadata, so that only their native bases are loaded and the module's own
    /// classes load when they are first used, as they would without the check.
    /// </remarks>
    /// <exception cref="TypeLoadException">One does.</exception>
    internal void Check()
    {
        HashSet<Type> carried = [.. intrinsic];
        foreach (var (assembly, file) in module.Zip(files))
        {
            using var image = new PEReader(new MemoryStream(file));
            var metadata = image.GetMetadataReader();
            foreach (var type in metadata.TypeDefinitions)
            {
                var definition = metadata.GetTypeDefinition(type);
                if (definition.BaseType is { IsNil: false, Kind: not HandleKind.TypeDefinition } handle
                    && BaseOf(assembly, type, handle) is { } native && !IsScript(native) && carried.Add(native)
                    && AdaptorFor(native) is null)
                {
                    throw new TypeLoadException(
                        $"{metadata.GetString(definition.Namespace)}.{metadata.GetString(definition.Name)} derives from {native}, "
                        + "which no adaptor carries into the scripts.");
                }
            }
        }

        files = [];
    }

    /// <summary>Leaves the domain empty, as a load that failed: it finds no script and holds no registration.</summary>
    internal void Empty()
    {
        files = [];
        module.Clear();
        shared.Clear();
        adaptors.Clear();
        signatures.Clear();
        convertors.Clear();
        redirections.Clear();
        bindings.Clear();
        hosts.Clear();
    }

    // The program has its own protocol and tables for the local servers. The module must never get those, nor the servers.
    protected override Assembly? Load(AssemblyName name) =>
        module.Concat(shared).FirstOrDefault(assembly => assembly.GetName().Name == name.Name)
        ?? (name.Name!.StartsWith(nameof(Kestmoor), StringComparison.Ordinal)
            ? throw new FileNotFoundException($"{name.Name} is not shared with the code module.")
            : null);

    // A base over the class's own type parameters can only be had from the class itself, which is then loaded.
    private static Type? BaseOf(Assembly assembly, TypeDefinitionHandle type, EntityHandle handle)
    {
        try
        {
            return assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle));
        }
        catch (ArgumentException)
        {
            return assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(type)).BaseType;
        }
    }

    // The action or function of the same parameters and result, written over script objects.
    private Type ShapeOf(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        Type[] parameters = [.. invoke.GetParameters().Select(parameter => parameter.ParameterType)];
        var generic = invoke.ReturnType == typeof(void)
            ? Expression.GetActionType(parameters)
            : Expression.GetFuncType([.. parameters, invoke.ReturnType]);
        return Shape(generic);
    }
}

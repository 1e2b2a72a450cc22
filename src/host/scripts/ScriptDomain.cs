using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Kestmoor.Host;

namespace ScriptBridge;

/// <summary>
/// Holds the one loaded code module, and calls into it by name. A call to a type or a method that the module lacks does nothing
/// and gives null. A method is chosen by its name and its number of arguments; a static one takes null for its instance.
/// </summary>
public static class ScriptDomain
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    private static Domain? mAppDomain;

    // A module being loaded on the pool for the next load, with the memory it was given.
    private static Task<(ReadOnlyMemory<byte> Given, Domain Domain)?>? ahead;

    /// <summary>Makes later domains unloadable, for a process that starts the game again and again.</summary>
    public static bool Unloadable { get; set; }

    public static bool IsInit => mAppDomain is not null;

    /// <summary>The domain held now, or null.</summary>
    internal static Domain? Held => mAppDomain;

    private static Domain Current => mAppDomain ?? throw new TypeInitializationException(nameof(ScriptDomain), null);

    /// <summary>
    /// Replaces the domain by a new one with this module. If the module cannot be loaded, or one of its classes derives from a
    /// native class that no adaptor carries, that domain stays empty and the completion is not called.
    /// </summary>
    public static void LoadAssembly(byte[]? dllBytes, byte[]? pdbBytes = null, Action? onComplete = null) =>
        Load(dllBytes, pdbBytes, onComplete);

    /// <inheritdoc cref="LoadAssembly(byte[], byte[], Action)"/>
    /// <remarks>
    /// Given the very memory that the load ahead was given, such as the module's asset in the same bundle, it takes that
    /// domain without comparing the bytes.
    /// </remarks>
    public static void LoadAssembly(ReadOnlyMemory<byte> module) => Load(module, null, null);

    private static void Load(ReadOnlyMemory<byte> dllBytes, byte[]? pdbBytes, Action? onComplete)
    {
        Release();
        if (dllBytes.IsEmpty)
            throw new ArgumentNullException(nameof(dllBytes));

        // Nothing keeps the module's bytes once it is loaded: the runtime copies each assembly or maps its image, and the
        // bytes, some 6 MB of the large-object heap, would otherwise stay for as long as the module.
        using var symbols = pdbBytes is [_, ..] ? new MemoryStream(pdbBytes, writable: false) : null;
        var loaded = TakeAhead(dllBytes, symbols is null);
        var domain = mAppDomain = loaded ?? new Domain(Unloadable);
        try
        {
            if (loaded is not null)
            {
                Register.FindScriptsIn(loaded);
            }
            else
            {
                domain.LoadModule(StreamOver(dllBytes), symbols);
                Register.RegisterCrossBindingAdaptor(domain);
                domain.Check();
            }
        }

        // Whatever the module or its registration throws leaves an empty domain, on which every call by name does nothing.
        catch (Exception broken)
        {
            domain.Empty();
            EngineLog.Error("加载程序集失败");
            EngineLog.Error(broken.Message);
            return;
        }

        // Buttons click through the action that the engine's own runs: the same wrapping as the earlier registration.
        domain.RegisterDelegateConvertor<Action>(action => new Action(() => ((Action)action)()));
        onComplete?.Invoke();
    }

    /// <summary>
    /// Loads, registers and checks a module in a new domain on the pool, which the next load of an assembly takes if it is
    /// given the same bytes and no symbols; given others, it drops that domain and loads them as ever. Nothing of the module
    /// runs before it is taken, the templates find their scripts in it only from then on, and a module that fails is left for
    /// that load to report. A domain that cannot be unloaded stays in memory when it is dropped.
    /// </summary>
    public static void LoadAhead(byte[]? dllBytes) => LoadAhead(Task.FromResult<ReadOnlyMemory<byte>>(dllBytes));

    /// <inheritdoc cref="LoadAhead(byte[])"/>
    /// <param name="reading">Gives the module's bytes, or none. They must not change until they are taken or dropped.</param>
    public static void LoadAhead(Task<ReadOnlyMemory<byte>> reading)
    {
        ForgetAhead();
        var unloadable = Unloadable;
        ahead = reading.ContinueWith(
            read =>
            {
                var given = read.Result;
                if (given.IsEmpty)
                    return null;
                var domain = new Domain(unloadable);
                try
                {
                    domain.LoadModule(given, null);
                    Register.Offer(domain);
                    domain.Check();
                    return (given, domain);
                }
                catch (Exception)
                {
                    Drop(domain);
                    return ((ReadOnlyMemory<byte>, Domain)?)null;
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Pays on the calling thread what a process's first load of a module costs once, beside the load itself: the metadata
    /// reader's start, by reading the host's own assembly as a load reads the module's, and the runtime's types and code for
    /// the host's shapes, convertors and adaptors, by registering a domain that is then dropped. The first module loaded ahead
    /// then spends only its own part on the way to the update screen.
    /// </summary>
    public static void PrepareFirstLoad()
    {
        try
        {
            using var image = new PEReader(File.OpenRead(typeof(Domain).Assembly.Location));
            var metadata = image.GetMetadataReader();
            _ = (metadata.GetString(metadata.GetAssemblyDefinition().Name), metadata.GetGuid(metadata.GetModuleDefinition().Mvid));
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException or BadImageFormatException
                                           or InvalidOperationException or ArgumentException)
        {
            // Then the first load starts the reader itself, as ever.
        }

        var domain = new Domain(unloadable: true);
        Register.Offer(domain);
        Drop(domain);
    }

    /// <summary>Drops the domain, and one being loaded ahead, and closes the streams of its module.</summary>
    public static void Dispose()
    {
        ForgetAhead();
        Release();
    }

    private static void Release()
    {
        if (mAppDomain is not null)
            GameHost.Kits.Forget();
        if (mAppDomain is { IsCollectible: true })
            mAppDomain.Unload();
        mAppDomain = null;
    }

    // Over the very bytes given when they lie in an array, as those of a kept code bundle, which is read whole, do; bytes
    // read where they lie in a file, as a packaged bundle's are, are copied for it.
    private static MemoryStream StreamOver(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetArray(bytes, out var given)
            ? new MemoryStream(given.Array!, given.Offset, given.Count, writable: false, publiclyVisible: true)
            : new MemoryStream(bytes.ToArray(), 0, bytes.Length, writable: false, publiclyVisible: true);

    // The domain loaded ahead, if it holds these very bytes and no symbols are wanted; otherwise it is dropped. The very
    // memory that it was given holds them.
    private static Domain? TakeAhead(ReadOnlyMemory<byte> module, bool withoutSymbols)
    {
        var loading = ahead;
        ahead = null;
        if (loading is null)
            return null;

        // A read that failed leaves it to the caller, which has the bytes already, to load them.
        loading.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        if (!loading.IsCompletedSuccessfully || loading.Result is not var (given, domain))
            return null;
        var same = given.Length == module.Length && given.Span.Overlaps(module.Span, out var offset) && offset == 0;
        if (withoutSymbols && (same || given.Span.SequenceEqual(module.Span)))
            return domain;
        Drop(domain);
        return null;
    }

    private static void ForgetAhead()
    {
        ahead?.ContinueWith(
            loaded => Drop(loaded.Result?.Domain), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        ahead = null;
    }

    private static void Drop(Domain? domain)
    {
        domain?.Empty();
        if (domain is { IsCollectible: true })
            domain.Unload();
    }

    /// <summary>Returns a type of the module, or null when the name is that of one of the host's.</summary>
    /// <exception cref="KeyNotFoundException">Neither has such a type.</exception>
    public static Type? GetType(string fullName) =>
        Current.FindScript(fullName) ?? (Current.IsNative(fullName) ? null : throw new KeyNotFoundException(fullName));

    /// <inheritdoc cref="GetType(string)"/>
    public static Type? GetType(string space, string className) => GetType($"{space}.{className}");

    /// <summary>Returns a method that every object has.</summary>
    public static MethodInfo? GetMethod(string name, int argumentCount) =>
        typeof(object).GetMethods().FirstOrDefault(method => method.Name == name && method.GetParameters().Length == argumentCount);

    public static void Call(string space, string className, string method, object? instance, params object?[] arguments) =>
        Invoke<object>(space, className, method, instance, arguments);

    /// <summary>Calls a method of a class that has no namespace; a class of that name within one is not called.</summary>
    public static void Call(string className, string method, object? instance, object?[]? arguments) =>
        Invoke<object>(className, method, instance, arguments);

    public static void Call(MethodInfo? method, object? instance, params object?[] arguments) =>
        Invoke(method, instance, arguments);

    /// <summary>Calls a method; a host handed where the method takes no host is given as the script object it stands for.</summary>
    public static object? Invoke(MethodInfo? method, object? instance, params object?[]? arguments)
    {
        _ = Current;
        if (method is null)
            return null;
        var parameters = method.GetParameters();
        object?[]? given = arguments is null
            ? null
            : [.. arguments.Select((argument, at) => Unwrapped(argument, at < parameters.Length ? parameters[at].ParameterType : null))];
        return method.Invoke(Unwrapped(instance, method.DeclaringType), BindingFlags.DoNotWrapExceptions, null, given, null);
    }

    /// <summary>Calls a method and hands its result over as a <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidCastException">
    /// The result is of another type, or is a script that native code may not hold as a <typeparamref name="T"/>.
    /// </exception>
    /// <exception cref="NotSupportedException">The result is a script's delegate of a shape that is not registered.</exception>
    public static T? Invoke<T>(MethodInfo? method, object? instance, params object?[] arguments) =>
        Invoke(method, instance, arguments) is { } result ? (T)HandOver(typeof(T), result) : default;

    public static T? Invoke<T>(string space, string className, string method, object? instance, params object?[] arguments) =>
        InvokeOn<T>(Current.FindScript($"{space}.{className}"), method, instance, arguments);

    /// <inheritdoc cref="Call(string, string, object?, object?[])"/>
    public static T? Invoke<T>(string className, string method, object? instance, object?[]? arguments) =>
        InvokeOn<T>(Current.FindScript(className) is { Namespace: null } type ? type : null, method, instance, arguments);

    /// <summary>Makes an object of one of the module's types; for any other name it returns null.</summary>
    public static object? Instantiate(string fullName, object?[]? arguments = null) =>
        Current.FindScript(fullName)?.GetConstructors(Members & ~BindingFlags.Static)
            .FirstOrDefault(constructor => constructor.GetParameters().Length == (arguments?.Length ?? 0))
            ?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <inheritdoc cref="Instantiate(string, object?[])"/>
    public static object? Instantiate(string space, string className, params object?[] arguments) =>
        Instantiate($"{space}.{className}", arguments);

    /// <summary>
    /// Carries out a call of a native generic method over a script class through the domain's redirection of its instance
    /// over <see cref="ScriptComponent"/>, and tells whether it did.
    /// </summary>
    /// <param name="linked">
    /// Carries the call out when no domain is held: then the script's code was linked to the host directly, as a test that
    /// references the game does, and gets the host's own redirect.
    /// </param>
    internal static bool TryRedirect(MethodInfo? method, Type typeArgument, object receiver, Redirect linked, out object? result)
    {
        result = null;
        var domain = mAppDomain;
        var script = IsScriptClass(typeArgument, domain);
        if (method is null || !script || (domain is null ? linked : domain.RedirectionOf(method)) is not { } redirect)
            return false;

        var call = new RedirectCall(domain, method, [typeArgument], receiver);
        redirect(call);
        result = call.Result;
        return true;
    }

    /// <summary>
    /// Whether the component calls treat a class as a script's: a host's own class, or a class of the module that is no
    /// component. A class of the module that derives from a component of the engine is a component like the engine's own.
    /// </summary>
    internal static bool IsScriptClass(Type type, Domain? domain) =>
        type.IsSubclassOf(typeof(ScriptComponent)) || (domain?.IsScript(type) == true && !type.IsSubclassOf(typeof(Component)));

    private static T? InvokeOn<T>(Type? type, string method, object? instance, object?[]? arguments) =>
        Invoke<T>(type is null ? null : Current.MethodOf(type, method, arguments?.Length ?? 0), instance, arguments ?? []);

    private static object? Unwrapped(object? value, Type? taken) =>
        value is IScriptHost { Instance: { } script } && taken?.IsInstanceOfType(value) != true ? script : value;

    // What native code holds of a script's delegate or object: the registered convertor's delegate, or the adaptor's wrapper.
    private static object HandOver(Type type, object result)
    {
        var domain = Current;
        if (result is Delegate { Method.DeclaringType: { } owner } handed && type.IsSubclassOf(typeof(Delegate)) && domain.IsScript(owner))
            return domain.ConvertDelegate(type, handed);
        if (!domain.IsScript(result.GetType()) || type == typeof(object) || domain.IsScript(type))
            return result;
        return domain.AdaptorFor(type)?.CreateInstance(domain, result)
            ?? throw new InvalidCastException($"A script of {result.GetType()} cannot be held as {type}: no adaptor carries it.");
    }
}

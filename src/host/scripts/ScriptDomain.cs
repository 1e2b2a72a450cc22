using System.Reflection;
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

    /// <summary>Makes later domains unloadable, for a process that starts the game again and again.</summary>
    public static bool Unloadable { get; set; }

    public static bool IsInit => mAppDomain is not null;

    private static Domain Current => mAppDomain ?? throw new TypeInitializationException(nameof(ScriptDomain), null);

    /// <summary>Replaces the domain by a new one with this module. If the module cannot be loaded, that one stays empty.</summary>
    public static void LoadAssembly(byte[]? dllBytes, byte[]? pdbBytes = null, Action? onComplete = null)
    {
        Dispose();
        if (dllBytes is null or [])
            throw new ArgumentNullException(nameof(dllBytes));

        mAppDomain = new Domain(Unloadable);
        try
        {
            mAppDomain.LoadModule(dllBytes, pdbBytes);
        }
        catch (Exception broken) when (broken is InvalidDataException or BadImageFormatException or FileLoadException)
        {
            EngineLog.Error("加载程序集失败");
            return;
        }

        Register.RegisterCrossBindingAdaptor(mAppDomain);
        onComplete?.Invoke();
    }

    public static void Dispose()
    {
        if (mAppDomain is not null)
            GameHost.Kits.Forget();
        if (mAppDomain is { IsCollectible: true })
            mAppDomain.Unload();
        mAppDomain = null;
    }

    /// <summary>Returns a type of the module, or null when the name is that of one of the host's.</summary>
    /// <exception cref="KeyNotFoundException">Neither has such a type.</exception>
    public static Type? GetType(string fullName) =>
        Current.FindScript(fullName) ?? (Current.IsNative(fullName) ? null : throw new KeyNotFoundException(fullName));

    /// <inheritdoc cref="GetType(string)"/>
    public static Type? GetType(string space, string className) => GetType($"{space}.{className}");

    /// <summary>Returns a method that every object has.</summary>
    public static MethodInfo? GetMethod(string name, int argumentCount) => MethodOf(typeof(object), name, argumentCount);

    public static void Call(string space, string className, string method, object? instance, params object?[] arguments) =>
        Invoke<object>(space, className, method, instance, arguments);

    /// <summary>Calls a method of a class that has no namespace.</summary>
    public static void Call(string className, string method, object? instance, object?[]? arguments) =>
        Invoke<object>(className, method, instance, arguments);

    public static void Call(MethodInfo? method, object? instance, params object?[] arguments) =>
        Invoke(method, instance, arguments);

    public static object? Invoke(MethodInfo? method, object? instance, params object?[] arguments)
    {
        _ = Current;
        return method?.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    public static T? Invoke<T>(MethodInfo? method, object? instance, params object?[] arguments) =>
        Invoke(method, instance, arguments) is { } result ? (T)result : default;

    public static T? Invoke<T>(string space, string className, string method, object? instance, params object?[] arguments) =>
        Invoke<T>($"{space}.{className}", method, instance, arguments);

    /// <inheritdoc cref="Call(string, string, object?, object?[])"/>
    public static T? Invoke<T>(string className, string method, object? instance, object?[]? arguments) =>
        Invoke<T>(MethodOf(Current.FindScript(className), method, arguments?.Length ?? 0), instance, arguments ?? []);

    /// <summary>Makes an object of one of the module's types; for any other name it returns null.</summary>
    public static object? Instantiate(string fullName, object?[]? arguments = null) =>
        Current.FindScript(fullName)?.GetConstructors(Members & ~BindingFlags.Static)
            .FirstOrDefault(constructor => constructor.GetParameters().Length == (arguments?.Length ?? 0))
            ?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <inheritdoc cref="Instantiate(string, object?[])"/>
    public static object? Instantiate(string space, string className, params object?[] arguments) =>
        Instantiate($"{space}.{className}", arguments);

    private static MethodInfo? MethodOf(Type? type, string name, int argumentCount) =>
        type?.GetMethods(Members).FirstOrDefault(method => method.Name == name && method.GetParameters().Length == argumentCount);
}

using System.Reflection;
using ScriptBridge;

namespace Kestmoor.Benchmarks;

/// <summary>Reaches into the loaded code module by name, since nothing outside it may reference the game.</summary>
internal static class GameModule
{
    private const BindingFlags Members =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    public static Type Type(string name) => ScriptDomain.GetType("Kestmoor.Game." + name)!;

    /// <summary>Calls the method that is not generic and takes these arguments.</summary>
    public static object? Call(Type type, string method, object? instance, params object?[] arguments) =>
        type.GetMethods(Members)
            .Single(candidate => candidate.Name == method && !candidate.IsGenericMethod
                                 && candidate.GetParameters().Length == arguments.Length)
            .Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    public static object? Field(Type type, string name, object? instance = null) =>
        type.GetField(name, Members)!.GetValue(instance);

    public static object? Property(Type type, string name, object? instance = null) =>
        type.GetProperty(name, Members)!.GetValue(instance);
}

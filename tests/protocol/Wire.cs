using System.Reflection;
using System.Text.Json;

namespace Kestmoor.Protocol.Tests;

/// <summary>Lets tests speak in hexadecimal, and about records whose class they know only at run time.</summary>
internal static class Wire
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static T? Decode<T>(string hex) where T : class, ISerializable, new() => (T?)Decode(typeof(T), Bytes(hex));

    public static ISerializable? Decode(Type type, byte[] data)
    {
        object?[] arguments = [data, null];
        typeof(Proto).GetMethod(nameof(Proto.Unmarshal))!.MakeGenericMethod(type).Call(null, arguments);
        return (ISerializable?)arguments[1];
    }

    public static object? Call(this MethodInfo method, object? target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>Compares field by field, to any depth, without relying on the codec.</summary>
    public static void AssertSameFields(object? expected, object? actual) =>
        Assert.Equal(JsonSerializer.Serialize(expected, WithFields), JsonSerializer.Serialize(actual, WithFields));
}

namespace Kestmoor.Host;

/// <summary>The way to the app's Java classes, on the systems that have them.</summary>
public interface IJavaBridge
{
    object? CurrentActivity { get; }

    /// <summary>Makes an object of a class whose constructor takes nothing.</summary>
    IJavaObject Create(string className);
}

public interface IJavaObject
{
    void Call(string method, params object?[] arguments);
}

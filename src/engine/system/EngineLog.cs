namespace Kestmoor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A defect of the program or its content: an exception, a missed child path, a missing asset.</summary>
    Fault,
}

/// <summary>The process's log. Any thread may write to it; the program decides where the lines go.</summary>
public static class EngineLog
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <inheritdoc cref="LogLevel.Fault"/>
    public static void Fault(string message) => Written?.Invoke(LogLevel.Fault, message);

    /// <summary>Runs foreign code, logs what it throws, and tells whether it ran to its end.</summary>
    public static bool Guard<T>(Action<T> action, T subject)
    {
        try
        {
            action(subject);
            return true;
        }
        catch (Exception exception)
        {
            Fault($"In {subject}: {exception}");
            return false;
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static bool Guard(Action? action) => action is null || Guard(static action => action(), action);
}

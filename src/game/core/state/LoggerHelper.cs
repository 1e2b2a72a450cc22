/*
 * Three levels share Write, which checks the switch at each call, so turning it on affects only
 * later texts.
 */
namespace Kestmoor.Game;

/// <summary>The engine's log for diagnosis: silent until it is switched on.</summary>
public static class LoggerHelper
{
    public static bool show;

    public static void Error(string text) => Write(EngineLog.Error, text);

    public static void Warning(string text) => Write(EngineLog.Warning, text);

    public static void Debug(string text) => Write(EngineLog.Info, text);

    public static void Except(Exception ex, string path)
    {
        // ToString brings the stack trace and inner exceptions, which Message would leave out.
        Error(ex.ToString());
        Error(path);
    }

    private static void Write(Action<string> level, string text)
    {
        if (show)
            level(text);
    }
}

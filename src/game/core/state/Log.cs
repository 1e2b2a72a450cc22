/*
 * Each method hands its values to Write, which drops them while the switch is off and otherwise
 * turns each into text for the engine's log at the chosen level.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>The engine's log behind a switch. Each value is an entry of its own.</summary>
public static class Log
{
    public static bool show = true;

    public static void Error(object? value, params object?[] further) => Errors([value, .. further]);

    public static void Warning(object? value, params object?[] further) => Warnings([value, .. further]);

    public static void Debug(object? value, params object?[] further) => Debugs([value, .. further]);

    public static void Errors(params object?[] values) => Write(EngineLog.Error, values);

    public static void Warnings(params object?[] values) => Write(EngineLog.Warning, values);

    public static void Debugs(params object?[] values) => Write(EngineLog.Info, values);

    private static void Write(Action<string> level, object?[] values)
    {
        if (!show)
            return;
        // The invariant culture keeps numbers and dates the same whatever the machine's locale; a
        // null still makes an entry, with empty text.
        foreach (var value in values)
            level(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kestmoor.Game;

/// <summary>Gives the design tables what they must know before they are built.</summary>
internal static class TableSetup
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Any code of the module may be the first to look up a row.")]
    internal static void Run()
    {
        ConfigManager.GameLog = line => Log.Error(line);
        ConfigManager.EngineLog = EngineLog.Error;
        Community.ChatGroupNumber = GameHost.Settings.ChatGroupNumber;
    }
}

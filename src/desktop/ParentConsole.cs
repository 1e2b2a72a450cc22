using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>
/// On Windows the program is a windowed one and has no console of its own. Started from a console, it writes its help and
/// the reason it could not start there, as a console program would; started from the desktop, there is none, and the log file
/// holds what it has to say.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void Attach()
    {
        // Output that the caller has redirected already has its place.
        if (OperatingSystem.IsWindows() && !(Console.IsOutputRedirected && Console.IsErrorRedirected))
            _ = AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>
/// On Windows the program is a windowed one and has no console of its own. Started from a console, it writes its help and
/// the reason it could not start there, as a console program would; started from the desktop, there is none, and the log file
/// holds what it has to say.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1, StandardOutput = -11, StandardError = -12;

    public static void Attach()
    {
        // Output that the caller has redirected already has its place. A windowed program's streams that nobody redirected
        // have no handle at all, which the runtime's own test counts as redirected, so the handles are asked for themselves.
        if (OperatingSystem.IsWindows() && (Unset(StandardOutput) || Unset(StandardError)))
            _ = AttachConsole(ParentProcess);
    }

    private static bool Unset(int stream) => GetStdHandle(stream) is 0 or -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}

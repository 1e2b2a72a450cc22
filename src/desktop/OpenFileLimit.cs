using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>
/// The game holds open at once its window's connections, its saves and their log, the kept bundles that are mapped, its
/// servers' sockets and the runtime's own files. Below some two hundred, whatever comes next fails, each time something else,
/// and as often as not as "Out of memory."; so a start that cannot have enough says so before it begins.
/// </summary>
internal static partial class OpenFileLimit
{
    /// <summary>What the game asks for: the most that a fight was seen to hold open, with room to spare.</summary>
    public const int Needed = 256;

    /// <returns>What is wrong, or null when the game may open enough files (after raising its own limit if it must).</returns>
    public static string? Shortage()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Limit limit;
        try
        {
            if (getrlimit(NoFile, out limit) != 0)
                return null;
            if (limit.Current < Needed && limit.Most > limit.Current)
            {
                var raised = limit with { Current = Math.Min(limit.Most, Needed * 16) };
                if (setrlimit(NoFile, in raised) == 0)
                    limit = raised;
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }

        return limit.Current >= Needed
            ? null
            : $"The system lets the game open only {limit.Current} files at once, and it needs {Needed}. " +
              $"Raise the limit (ulimit -n {Needed}, or LimitNOFILE in a service) and start again.";
    }

    private const int NoFile = 7;

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Most);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrlimit(int resource, out Limit limit);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setrlimit(int resource, in Limit limit);
}

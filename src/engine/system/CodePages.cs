using System.Globalization;
using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>
/// Starting runs code that a fight never runs again: the update screen, the login, the servers' start, loading the world. Its
/// pages of the assemblies and native libraries stayed resident for as long as the program ran, some 7 MB of them in a fight
/// beside the pages that the fight keeps running. Now and then the system is asked to take back every page of the files that
/// the process maps without writing (the program's assemblies, its native libraries, the runtime's): a page that is still
/// wanted is read back from its file at its next use, and a page that another process maps too is left alone. Unlike
/// forgetting the pages outright, asking so never changes what memory holds: a page of such a mapping that was written to, as
/// the loader does to relocate code, belongs to the process alone and stays. Linux only; elsewhere, or where the system does
/// not know the call, nothing happens.
/// </summary>
internal sealed class CodePages : PoolChore
{
    private static readonly CodePages chore = new();

    /// <summary>Asks the system to take the pages back, on the pool, unless that is under way already.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
            chore.Ask();
    }

    protected override void Run() => GiveBackNow();

    /// <summary>Asks the system to take the pages back, on the calling thread.</summary>
    internal static void GiveBackNow()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            foreach (var (start, length) in ReadOnlyFiles(File.ReadLines("/proc/self/maps")))
                _ = Advise(start, length, PageOut);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            // A system that hides the map, or has no such call, keeps its pages as they are. A kernel too old to know the
            // advice refuses each call, which changes nothing either.
        }
    }

    /// <summary>
    /// The ranges of a process's map that are files mapped without writing: not devices, nor the files in memory that hold
    /// the runtime's compiled code and the sealed images, which have no file to be read back from.
    /// </summary>
    internal static IEnumerable<(nint Start, nint Length)> ReadOnlyFiles(IEnumerable<string> map)
    {
        foreach (var line in map)
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1].Length < 2 || fields[1][1] == 'w')
                continue;
            var path = fields[5].Trim();
            if (!path.StartsWith('/') || path.StartsWith("/dev/", StringComparison.Ordinal)
                || path.StartsWith("/memfd:", StringComparison.Ordinal))
            {
                continue;
            }

            var dash = fields[0].IndexOf('-');
            if (dash < 0 || !long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, null, out var start)
                || !long.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, null, out var end) || end <= start)
            {
                continue;
            }

            yield return ((nint)start, (nint)(end - start));
        }
    }

    private const int PageOut = 21;

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint address, nint length, int advice);
}

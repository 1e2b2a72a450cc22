using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>
/// The C library's allocator gives each thread that allocates an arena of its own and keeps in it what is freed there:
/// pictures decoded on the pool's threads left memory behind in each. Two arenas hold the program's native allocations, which
/// took about 9 MB off a fight and cost its frames nothing measurable.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(ArenaMax, 2);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it has arenas of its own kind.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}

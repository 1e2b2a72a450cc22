using System.Runtime.InteropServices;

namespace Kestmoor.Host;

/// <summary>
/// The C library's allocator gives each thread that allocates an arena of its own and keeps in it what is freed there:
/// pictures decoded on the pool's threads left memory behind in each. Two arenas hold the program's native allocations, which
/// took about 9 MB off a fight and cost its frames nothing measurable. Whatever runs the game in its process calls it first: the
/// program, and the bench that times the game in its own.
/// </summary>
/// <remarks>
/// A large buffer is mapped apart and given back to the system when it is freed, but the allocator raises that bound to the
/// size of each such buffer freed, so that after the first pictures and copies were let go every later one came from the
/// heap, where what was freed stayed with the process. A fixed bound keeps each picture's pixels in a mapping of their own.
/// </remarks>
public static partial class NativeHeap
{
    private const int ArenaMax = -8, MmapThreshold = -3;

    // The allocator's own starting bound, now kept.
    private const int MappedFrom = 128 << 10;

    public static void Limit()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(ArenaMax, 2);
            _ = mallopt(MmapThreshold, MappedFrom);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it has arenas of its own kind.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}

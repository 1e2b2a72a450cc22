using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>
/// The C library's allocator keeps what is freed in the middle of its heaps, where the paths, glyphs and small buffers that a
/// page or a map let go leave holes between what is still held: rounds of logging in, changing map and opening every page
/// left some 10 MB more of its free pages in the process over the first ten. Asked now and then, it gives the whole free pages
/// back to the system, which takes about a millisecond on the pool, and takes them again, zeroed, as they are wanted.
/// </summary>
internal sealed class FreedMemory : PoolChore
{
    private static readonly FreedMemory chore = new();

    /// <summary>Gives the free pages back on the pool, unless that is under way already.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
            chore.Ask();
    }

    protected override void Run()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it has an allocator of its own kind.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}

using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestmoor.Benchmarks;

/// <summary>
/// What the process's resident memory is made of, read from the system's map of it, the C library's allocator, the
/// collector and Skia's caches, so that a growth can be laid at the door of what holds it.
/// </summary>
internal static partial class ResidentParts
{
    // The allocator's arenas other than the first are mappings of this size, aligned to it.
    private const long ArenaSize = 64L << 20;

    public sealed record Parts(
        double Resident, double Managed, double Committed, double MainArena, double Arenas, double Allocated, double FreeInHeap,
        double Mapped, double Files, double Code, double Sealed, double Compiled, double OtherAnonymous, double SkiaCache,
        double FontCache);

    /// <summary>What another process's resident size is made of, as far as the system's map of it tells.</summary>
    public sealed record Mappings(
        double Resident, double MainArena, double Arenas, double Files, double Code, double Sealed, double Compiled,
        double OtherAnonymous);

    private enum Kind { MainArena, Arena, Sealed, Compiled, Code, File, Anonymous }

    public static Parts Now()
    {
        var resident = Resident("/proc/self/smaps");
        var info = GC.GetGCMemoryInfo();
        var heap = Mallinfo();
        return new Parts(resident.Sum(), info.HeapSizeBytes / 1e6, info.TotalCommittedBytes / 1e6, resident[(int)Kind.MainArena],
            resident[(int)Kind.Arena], heap.uordblks / 1e6, heap.fordblks / 1e6, heap.hblkhd / 1e6, resident[(int)Kind.File],
            resident[(int)Kind.Code], resident[(int)Kind.Sealed], resident[(int)Kind.Compiled], resident[(int)Kind.Anonymous],
            SKGraphics.GetResourceCacheTotalBytesUsed() / 1e6, SKGraphics.GetFontCacheUsed() / 1e6);
    }

    public static Mappings Of(int processId)
    {
        var resident = Resident($"/proc/{processId}/smaps");
        return new Mappings(resident.Sum(), resident[(int)Kind.MainArena], resident[(int)Kind.Arena], resident[(int)Kind.File],
            resident[(int)Kind.Code], resident[(int)Kind.Sealed], resident[(int)Kind.Compiled], resident[(int)Kind.Anonymous]);
    }

    public static string MappingsHeader =>
        "resident = main arena + arenas + files + code + sealed + compiled + other anon";

    public static string Format(Mappings p) =>
        $"{p.Resident,6:N0} = {p.MainArena,5:N0} + {p.Arenas,5:N0} + {p.Files,4:N0} + {p.Code,4:N0} + {p.Sealed,3:N0} + "
        + $"{p.Compiled,4:N0} + {p.OtherAnonymous,5:N0}";

    /// <summary>The resident megabytes of each kind of mapping in a map of a process.</summary>
    private static double[] Resident(string smaps)
    {
        var resident = new double[Enum.GetValues<Kind>().Length];
        var kind = Kind.Anonymous;
        var arenaNext = -1L;
        foreach (var line in File.ReadLines(smaps))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var range = fields[0].Split('-');
                var start = long.Parse(range[0], NumberStyles.HexNumber);
                var name = fields.Length > 5 ? string.Join(' ', fields[5..]) : "";
                // An arena's first mapping starts aligned, and the part of it not yet given out follows it.
                var arena = name == "" && (start % ArenaSize == 0 || start == arenaNext);
                arenaNext = arena ? long.Parse(range[1], NumberStyles.HexNumber) : -1;
                kind = name switch
                {
                    "[heap]" => Kind.MainArena,
                    "" when arena => Kind.Arena,
                    // The code that the runtime compiles, and its stubs, in a file in memory that it maps to write and to run.
                    _ when name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => Kind.Compiled,
                    _ when name.StartsWith("/memfd:", StringComparison.Ordinal) => Kind.Sealed,
                    _ when name.EndsWith(".so", StringComparison.Ordinal) || name.Contains(".so.", StringComparison.Ordinal)
                           || name.EndsWith(".dll", StringComparison.Ordinal) => Kind.Code,
                    _ when name.StartsWith('/') => Kind.File,
                    _ => Kind.Anonymous,
                };
            }
            else if (fields is ["Rss:", var kilobytes, "kB"])
            {
                resident[(int)kind] += long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024 / 1e6;
            }
        }

        return resident;
    }

    public static string Header =>
        "resident = main arena + arenas + files + code + sealed + compiled + other anon | managed/committed | malloc in use, free, mapped | skia, fonts";

    public static string Format(Parts p) =>
        $"{p.Resident,6:N0} = {p.MainArena,5:N0} + {p.Arenas,5:N0} + {p.Files,4:N0} + {p.Code,4:N0} + {p.Sealed,3:N0} + "
        + $"{p.Compiled,4:N0} + {p.OtherAnonymous,5:N0} | {p.Managed,5:N0}/{p.Committed,5:N0} | {p.Allocated,5:N0}, {p.FreeInHeap,5:N0}, "
        + $"{p.Mapped,5:N0} | {p.SkiaCache,4:N1}, {p.FontCache,4:N1}";

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    private static MallocInfo Mallinfo() => OperatingSystem.IsLinux() ? mallinfo2() : default;

    [LibraryImport("libc")]
    private static partial MallocInfo mallinfo2();
}

using System.Buffers;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Kestmoor.Engine;

/// <summary>
/// A kept file read where it lies, through a read-only mapping: only the parts that are read come into memory, and the system
/// may drop them again, where reading the file into an array would hold all of it for as long as any part is used.
/// The mapping ends when the last memory that refers to it is collected: every reader of it (an asset, a sprite, a sound, a
/// reader of bytes) holds the memory while it reads a span of it.
/// </summary>
internal sealed unsafe class MappedFile : MemoryManager<byte>, IDisposable
{
    // Every mapping that has not ended, so that their pages can be given back now and then. Ending a mapping takes this lock
    // too, so that no page is given back from memory that has been mapped anew for something else.
    private static readonly List<WeakReference<MappedFile>> open = [];

    // Files that another library maps and keeps mapped for as long as the program runs.
    private static readonly List<(nint Start, long Length)> keptByOthers = [];

    private readonly FileStream file;
    private readonly MemoryMappedFile mapping;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;
    private readonly int length;
    private int released;

    private MappedFile(FileStream file)
    {
        this.file = file;
        length = checked((int)file.Length);
        mapping = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        view = mapping.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
        lock (open)
            open.Add(new WeakReference<MappedFile>(this));
    }

#pragma warning disable CA2015 // The readers hold the memory while they read its spans; see the class.
    ~MappedFile() => Dispose(disposing: false);
#pragma warning restore CA2015

    /// <summary>Ends the mapping at once, for a file that is given to nobody.</summary>
    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Closes the file, once checked, so that a mapping holds no handle: the mapping alone keeps the bytes, also of a file that
    /// was removed or replaced since.
    /// </summary>
    public void CloseFile()
    {
        mapping.Dispose();
        file.Dispose();
    }

    /// <summary>The version that the file was found to have, once <see cref="Check"/> has found it.</summary>
    public BundleHash? Hash { get; private set; }

    /// <summary>Maps a file, or returns null where there is none or it is empty.</summary>
    public static MappedFile? Open(string path)
    {
        FileStream file;
        try
        {
            // The cache writes a file again under a new name that then replaces the old one, and removes old versions: the
            // mapping keeps what it found, and the name stays free for them.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }

        try
        {
            if (file.Length > 0)
                return new MappedFile(file);
        }
        catch
        {
            file.Dispose();
            throw;
        }

        file.Dispose();
        return null;
    }

    /// <summary>
    /// Tells whether the file has this version, computed by reading through the very handle that is mapped, and not through
    /// the mapping, so that checking brings none of it into the process's memory.
    /// </summary>
    public bool Check(BundleHash hash)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = ArrayPool<byte>.Shared.Rent(1 << 18);
        try
        {
            file.Position = 0;
            while (file.Read(buffer) is > 0 and var read)
                sha.AppendData(buffer, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        var found = BundleHash.Of(sha.GetHashAndReset());
        if (found != hash)
            return false;
        Hash = found;
        return true;
    }

    /// <summary>
    /// Lets the system take back the pages that lie wholly within a part of a mapped file, once what was wanted of them has been
    /// read: they are read from the file again if they are wanted again. Reading a bundle's index or an atlas's list of
    /// pictures touches most pages, since the system brings in the pages around each one read, and would keep them all.
    /// Other memory is left as it is, and so is a file on systems without the call.
    /// </summary>
    public static void Forget(ReadOnlyMemory<byte> part)
    {
        if (!OperatingSystem.IsLinux() || !MemoryMarshal.TryGetMemoryManager(part, out MappedFile? file, out var offset, out var count)
            || file.released != 0)
        {
            return;
        }

        file.ForgetPages(offset, count);
    }

    private void ForgetPages(int offset, int count) => ForgetPages(start + offset, count);

    private static void ForgetPages(byte* from, long count)
    {
        var page = Environment.SystemPageSize;
        var first = ((nint)from + page - 1) / page * page;
        var end = (nint)(from + count) / page * page;
        if (end > first)
            _ = Advise(first, end - first, DontNeed);
    }

    /// <summary>
    /// Lets the system take back every page of every kept file that this process holds: the system brings in the pages around
    /// each one read, which picture after picture, sound after sound, left most of each bundle in memory. Those still read come
    /// back from the system's cache as they are.
    /// </summary>
    public static void ForgetAll()
    {
        if (!OperatingSystem.IsLinux())
            return;
        lock (open)
        {
            open.RemoveAll(weak => !weak.TryGetTarget(out var file) || file.released != 0);
            foreach (var weak in open)
            {
                if (weak.TryGetTarget(out var file))
                    file.ForgetPages(0, file.length);
            }

            foreach (var (start, length) in keptByOthers)
                ForgetPages((byte*)start, length);
        }
    }

    /// <summary>Adds a file that another library has mapped, and keeps mapped until the program ends, to those forgotten.</summary>
    public static void KeepForgetting(nint start, long length)
    {
        lock (open)
            keptByOthers.Add((start, length));
    }

    /// <summary>Tells whether two memories are the whole of mapped files of the same version, and so hold the same bytes.</summary>
    public static bool SameVersion(ReadOnlyMemory<byte> one, ReadOnlyMemory<byte> other) =>
        WholeOf(one) is { } first && WholeOf(other) is { } second && first.Hash is { } hash && hash == second.Hash && first.length == second.length;

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(released != 0, this);
        return new Span<byte>(start, length);
    }

    public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex, pinnable: this);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        lock (open)
        {
            if (Interlocked.Exchange(ref released, 1) != 0)
                return;
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
        }

        mapping.Dispose();
        file.Dispose();
    }

    private const int DontNeed = 4;

    [DllImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static extern int Advise(nint address, nint length, int advice);

    private static MappedFile? WholeOf(ReadOnlyMemory<byte> memory) =>
        MemoryMarshal.TryGetMemoryManager(memory, out MappedFile? file, out var offset, out var count)
        && offset == 0 && count == file.length
            ? file
            : null;
}

using System.Collections.Concurrent;

namespace Kestmoor.Engine;

/// <summary>Fetched bundles on disk, by name and hash. It never stores or hands out bytes that do not have their hash.</summary>
public sealed class BundleCache(string folder)
{
    // Kept copies that are being read and checked on the pool, by path, until a fetch takes them.
    private readonly ConcurrentDictionary<string, Task<ReadOnlyMemory<byte>?>> readAhead = new();
    private volatile CacheWriteFailure? writeFailure;

    public string Folder => folder;

    /// <summary>Why the last bundle that was fetched could not be kept, or null once one has been kept.</summary>
    public CacheWriteFailure? WriteFailure => writeFailure;

    /// <summary>Names come from a remote manifest. One that passes this test cannot lead out of a folder.</summary>
    public static bool IsBundleName(string name) => name != "" && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>
    /// Takes the bundle from the cache, or else from the address, and then keeps it. A damaged copy counts as absent.
    /// </summary>
    /// <param name="crc">The checksum of a fetched file; 0 skips that check.</param>
    public WebRequest Fetch(string address, string name, BundleHash hash, uint crc = 0)
    {
        Task<ReadOnlyMemory<byte>?>? read = null;
        if (IsBundleName(name) && readAhead.TryRemove(PathOf(name, hash), out read)
            && read is { IsCompletedSuccessfully: true, Result: { } ready })
        {
            return new WebRequest(ready);
        }

        return new WebRequest(async request =>
        {
            var path = PathOf(name, hash);
            if ((read is null ? ReadIntact(path, hash) : await read) is { } kept)
                return kept;

            writeFailure = null;
            var fetched = await request.Read(address);
            if (Bundle.HashOf(fetched) != hash || (crc != 0 && Crc32.Of(fetched) != crc))
                throw new InvalidDataException($"Bundle {name} does not match its hash or checksum.");
            Keep(path, fetched);

            // Served from the kept file like any later start, so that the fetched bytes go with this request.
            return ReadIntact(path, hash) ?? fetched;
        });
    }

    private void Keep(string path, byte[] fetched)
    {
        try
        {
            AtomicFile.Write(path, fetched);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var problem = writeFailure = CacheWriteFailure.Of(path, failure);
            throw new IOException($"The bundle cache cannot keep {path}, at {problem.Where}: {failure.Message}", failure);
        }

        writeFailure = null;
    }

    /// <summary>
    /// Starts reading and checking these kept bundles all at once on the pool, so that a pass over them waits only for the
    /// slowest. Each fetch of one of them then takes what was read, once. The task ends when all are read.
    /// </summary>
    public Task ReadAhead(IEnumerable<(string Name, BundleHash Hash)> bundles)
    {
        // A loop rather than a query, whose iterators over these pairs the runtime would compile on the way in.
        List<Task> reads = [];
        foreach (var (name, hash) in bundles)
        {
            var path = PathOf(name, hash);
            reads.Add(readAhead.GetOrAdd(path, _ => Traffic.Track(() => Task.Run(() => ReadIntact(path, hash)))));
        }

        return Task.WhenAll(reads);
    }

    /// <summary>The read of a kept bundle that was started ahead and not fetched yet, or null.</summary>
    public Task<ReadOnlyMemory<byte>?>? ReadingAhead(string name, BundleHash hash) =>
        IsBundleName(name) ? readAhead.GetValueOrDefault(PathOf(name, hash)) : null;

    /// <summary>Lets go of what was read ahead and not fetched.</summary>
    public void ForgetReadAhead() => readAhead.Clear();

    /// <summary>Tells whether an undamaged copy of this version is kept.</summary>
    public bool Holds(string name, BundleHash hash)
    {
        using var file = OpenKept(PathOf(name, hash));
        return file?.Check(hash) == true;
    }

    /// <summary>Lists the hashes under which a bundle is kept, the newest first.</summary>
    public List<BundleHash> Versions(string name) =>
    [
        .. from file in FilesOf(name)
           orderby file.LastWriteTimeUtc descending
           let hash = BundleHash.TryParse(file.Name, out var parsed) ? parsed : (BundleHash?)null
           where hash is not null
           select hash.Value,
    ];

    /// <summary>
    /// Removes all other versions of a bundle, and what interrupted writes left behind. A version that is still being read where
    /// the system forbids removing it is left for the next time.
    /// </summary>
    public void KeepOnly(string name, BundleHash hash)
    {
        foreach (var file in FilesOf(name).Where(file => file.Name != FileName(hash)))
            TryDelete(file);
    }

    private static void TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
        }
        catch (Exception inUse) when (inUse is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Removes every kept bundle; one that the system will not remove while it is mapped is left for the next time.</summary>
    public void Clear()
    {
        ForgetReadAhead();
        if (!Directory.Exists(folder))
            return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception inUse) when (inUse is IOException or UnauthorizedAccessException)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                TryDelete(new FileInfo(file));
        }
    }

    /// <summary>
    /// The kept file if it has its hash. A bundle of pictures and sounds is read where it lies, so that only what is drawn or
    /// played comes into memory. One that holds raw bytes, such as the code module, is read whole and checked in memory, so
    /// that what is checked is what runs.
    /// </summary>
    private static ReadOnlyMemory<byte>? ReadIntact(string path, BundleHash hash)
    {
        if (OpenKept(path) is not { } file)
            return null;
        if (!Bundle.HoldsRawBytes(file.Memory))
        {
            if (!file.Check(hash))
                return Released(file);
            file.CloseFile();
            return file.Memory;
        }

        var kept = file.Memory.ToArray();
        file.Dispose();
        return Bundle.HashOf(kept) == hash ? kept : (ReadOnlyMemory<byte>?)null;
    }

    /// <summary>
    /// Maps a kept file. One that cannot be read, such as a folder in its place or a file without the right to read it, is
    /// dropped as a damaged one is, so that the bundle is fetched again.
    /// </summary>
    private static MappedFile? OpenKept(string path)
    {
        try
        {
            return MappedFile.Open(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The kept bundle {path} cannot be read, so it is fetched again: {unreadable.Message}");
            try
            {
                if (Directory.Exists(path))
                    Directory.Delete(path, recursive: true);
                else
                    File.Delete(path);
            }
            catch (Exception kept) when (kept is IOException or UnauthorizedAccessException)
            {
                // Then keeping the fetched copy fails, and says where.
            }

            return null;
        }
    }

    private static ReadOnlyMemory<byte>? Released(MappedFile file)
    {
        file.Dispose();
        return null;
    }

    private static string FileName(BundleHash hash) => hash.ToString();

    private FileInfo[] FilesOf(string name) => new DirectoryInfo(FolderOf(name)) is { Exists: true } kept ? kept.GetFiles() : [];

    private string PathOf(string name, BundleHash hash) => Path.Combine(FolderOf(name), FileName(hash));

    private string FolderOf(string name) =>
        IsBundleName(name) ? Path.Combine(folder, name) : throw new ArgumentException($"\"{name}\" is not a bundle name.");
}

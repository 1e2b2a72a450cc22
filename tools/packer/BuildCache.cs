using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Packer;

/// <summary>
/// Keeps each source file's assets under a hash of all that went into them, so that only changed files are built.
/// </summary>
internal sealed class BuildCache(string? folder)
{
    private static readonly string tools = string.Join(' ',
        typeof(BuildCache).Module.ModuleVersionId, typeof(Asset).Module.ModuleVersionId, new FileInfo(IconSet.FilePath).Length);

    private readonly ConcurrentBag<string> used = [];

    /// <param name="definitions">The text of the shared files on which the result depends.</param>
    public List<Asset> GetOrBuild(SourceFile file, string definitions, Func<List<Asset>> build)
    {
        if (folder is null)
            return build();

        var key = Convert.ToHexString(
            SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', tools, definitions, file.Name, file.Text))));
        var path = Path.Combine(folder, key);
        used.Add(key);
        if (!File.Exists(path))
            AtomicFile.Write(path, Bundle.Write(file.Name, build()));
        return Bundle.Read(File.ReadAllBytes(path)).Assets;
    }

    public void DropUnused()
    {
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        {
            if (!used.Contains(Path.GetFileName(path)))
                File.Delete(path);
        }
    }
}

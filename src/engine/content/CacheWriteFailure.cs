namespace Kestmoor.Engine;

/// <summary>What keeps the bundle cache from keeping a bundle.</summary>
public enum CacheFault
{
    /// <summary>The disk, or the player's share of it, is full.</summary>
    Full,

    /// <summary>A file stands where a folder of the cache should be, or a folder where a file should be.</summary>
    Blocked,

    /// <summary>The folder may not be written: its rights, or a disk that is read-only.</summary>
    Denied,
}

/// <summary>Why the bundle cache could not keep a bundle, and the place that the player has to see to.</summary>
/// <param name="Where">The file or folder in the way, or else the folder that could not be written.</param>
/// <param name="Detail">The system's own words.</param>
public sealed record CacheWriteFailure(string Where, CacheFault Fault, string Detail)
{
    // The system's numbers for a full disk and a full quota (Linux, macOS) and for a full disk (Windows), and for a folder where
    // a file should be or a file where a folder should be.
    private static readonly int[] full = [28, 122, 69, 0x70, 0x27];
    private static readonly int[] blocked = [20, 21];

    public static CacheWriteFailure Of(string path, Exception failure)
    {
        var code = failure.HResult & 0xFFFF;
        if (full.Contains(failure.HResult) || full.Contains(code))
            return new(Path.GetDirectoryName(path)!, CacheFault.Full, failure.Message);
        if (failure is DirectoryNotFoundException || blocked.Contains(failure.HResult) || Directory.Exists(path))
            return new(InTheWay(path), CacheFault.Blocked, failure.Message);
        return new(NearestFolder(path), CacheFault.Denied, failure.Message);
    }

    /// <summary>The folder that would have held the file, or else the nearest of its folders that exists.</summary>
    private static string NearestFolder(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } above)
            folder = above;
        return folder;
    }

    /// <summary>The path itself if a folder has its place, else the nearest of its folders that is a file.</summary>
    private static string InTheWay(string path)
    {
        if (Directory.Exists(path))
            return path;
        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return folder;
        }

        return Path.GetDirectoryName(path)!;
    }
}

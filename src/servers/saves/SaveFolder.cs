using System.Globalization;

namespace Kestmoor.Servers;

/// <summary>
/// The folder of the saves: the save file, its rolling copies, and the damaged files that were kept aside. Nothing in it that
/// could be a role's only copy is ever deleted: old copies go only while the save file holds every role whole and only if they
/// are sound, and nothing that is kept aside goes at all.
/// </summary>
internal sealed class SaveFolder(string folder, TimeProvider clock, Func<bool> failsWrites)
{
    public const int CopiesKept = 5;

    private const string FileName = "saves.db", CopyPrefix = "saves.copy-", DamagedPrefix = "saves.damaged-", Extension = ".db";
    private const string Stamp = "yyyyMMdd-HHmmss";
    private const int NoSpace = 28, NoSpaceOnWindows = 112, ReadOnlyFileSystem = 30;

    public string SavePath => Path.Combine(folder, FileName);

    /// <summary>
    /// Opens the save file. One that is damaged, or empty or missing while copies of it exist, is kept aside, and the newest
    /// sound copy takes its place; what was done is added to the notices.
    /// </summary>
    /// <param name="expected">Whether the folder is known to have held saves, so that finding none is worth a notice.</param>
    /// <exception cref="IOException">The file is in use, cannot be written, or is a folder.</exception>
    public Database Open(bool expected, List<SaveNotice> notices)
    {
        if (Directory.Exists(SavePath))
            throw new IOException($"{SavePath} is a folder, where the save file should be. Move it away and start again.");

        var file = new FileInfo(SavePath);
        string? damage = null;
        if (file is { Exists: true, Length: > 0 })
        {
            try
            {
                return new Database(SavePath, failsWrites);
            }
            catch (DamagedSavesException damaged)
            {
                damage = damaged.Reason;
            }
        }
        else if (Copies().Count == 0)
        {
            var fresh = new Database(SavePath, failsWrites);
            if (expected)
            {
                notices.Add(new(
                    $"No saves were found in {folder}, although this data folder has played before, nor any copy of them. "
                    + "A new world begins.",
                    "本机的存档不见了，也没有它的备份：这里开始一个新的世界，以前的角色不在其中。"));
            }

            return fresh;
        }

        var what = damage is null ? $"The saves in {SavePath} were missing or empty." : $"The saves in {SavePath} were damaged ({damage}).";
        try
        {
            return Restore(what, damage is not null, notices);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException and not UnwritableSavesException)
        {
            var (reason, _) = WhyUnwritable(folder, failure.Message);
            throw new IOException($"{what} No copy could take their place: {reason}.", failure);
        }
    }

    /// <summary>Adds a copy of what has been committed, and lets the oldest copies go if the save file is whole.</summary>
    /// <exception cref="UnwritableSavesException"/>
    public void Copy(Database database, bool pruneOld)
    {
        var path = Path.Combine(folder, CopyPrefix + clock.GetUtcNow().ToString(Stamp, CultureInfo.InvariantCulture) + Extension);
        if (File.Exists(path))
            return;
        // A copy is named only once it is whole, so that one cut short is never taken for a copy.
        var part = path + ".part";
        try
        {
            File.Delete(part);
            database.CopyTo(part);
            File.Move(part, path);
            if (pruneOld)
            {
                // A copy that fails its check may still hold what the saves have lost, so only sound ones go.
                foreach (var old in Copies().SkipLast(CopiesKept).Where(old => Database.IsSound(old.FullName)))
                    old.Delete();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What was cut short would only take room that the saves need.
            try
            {
                File.Delete(part);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                // It is left as a part, which nothing takes for a copy.
            }

            if (failure is UnwritableSavesException)
                throw;
            var (reason, diskFull) = WhyUnwritable(folder, failure.Message);
            throw new UnwritableSavesException(folder, reason, diskFull, failure);
        }
    }

    /// <summary>Returns the newest copy in which the test holds, and when it was made, or null if none does.</summary>
    public (string Path, string When)? NewestCopy(Func<string, bool> holds)
    {
        foreach (var copy in Copies().AsEnumerable().Reverse())
        {
            if (holds(copy.FullName))
                return (copy.FullName, WhenMade(copy.Name));
        }

        return null;
    }

    /// <summary>Finds out why the folder refuses a write, by writing a little into it.</summary>
    /// <param name="message">What the refused write said, or null if it said that the disk is full.</param>
    public static (string Reason, bool DiskFull) WhyUnwritable(string folder, string? message) => message is null
        ? ("the disk is full", true)
        : Refusing(folder) ?? (message.TrimEnd('.'), false);

    /// <summary>Why the folder takes no file, or null if it takes one.</summary>
    public static (string Reason, bool DiskFull)? Refusing(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".probe-{Environment.ProcessId}");
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.Write(new byte[4096]);
            stream.Flush(flushToDisk: true);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return ("the folder may not be written to", false);
        }
        catch (IOException probe) when ((probe.HResult & 0xFFFF) is NoSpace or NoSpaceOnWindows)
        {
            return ("the disk is full", true);
        }
        catch (IOException probe) when ((probe.HResult & 0xFFFF) is ReadOnlyFileSystem)
        {
            return ("the folder is on a read-only disk", false);
        }
        catch (IOException probe)
        {
            return (probe.Message, false);
        }
    }

    /// <summary>Keeps the file aside, and puts the newest sound copy in its place, or a new file if there is none.</summary>
    private Database Restore(string what, bool damaged, List<SaveNotice> notices)
    {
        var kept = KeepAside();
        var keptText = kept is null ? "" : $" They are kept as {kept}.";
        var keptToPlayer = kept is null ? "" : $"原来的存档另存为 {kept}，";
        var whatToPlayer = !damaged ? "本机的存档不见了或是空的，" : "本机的存档已损坏，";
        foreach (var copy in Copies().AsEnumerable().Reverse())
        {
            if (!Database.IsSound(copy.FullName))
                continue;
            File.Copy(copy.FullName, SavePath);
            var restored = new Database(SavePath, failsWrites);
            var when = WhenMade(copy.Name);
            notices.Add(new($"{what}{keptText} The copy of {when} was restored.", $"{whatToPlayer}{keptToPlayer}已恢复 {when} 的备份。"));
            return restored;
        }

        var database = new Database(SavePath, failsWrites);
        notices.Add(new(
            $"{what}{keptText} No copy of them is sound, so a new world begins.",
            $"{whatToPlayer}{keptToPlayer}也没有完好的备份：这里开始一个新的世界。"));
        return database;
    }

    /// <summary>The copies, the oldest first.</summary>
    private List<FileInfo> Copies() =>
    [
        .. new DirectoryInfo(folder).EnumerateFiles(CopyPrefix + "*")
            .Where(file => file.Name.EndsWith(Extension, StringComparison.Ordinal))
            .OrderBy(file => file.LastWriteTimeUtc)
            .ThenBy(file => file.Name, StringComparer.Ordinal),
    ];

    /// <summary>Moves the save file and its log out of the way under a new name, and returns that, or null if there was none.</summary>
    private string? KeepAside()
    {
        var stamp = clock.GetUtcNow().ToString(Stamp, CultureInfo.InvariantCulture);
        var name = DamagedPrefix + stamp + Extension;
        for (var number = 2; File.Exists(Path.Combine(folder, name)); number++)
            name = $"{DamagedPrefix}{stamp}-{number}{Extension}";

        string? kept = null;
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (!File.Exists(SavePath + suffix))
                continue;
            File.Move(SavePath + suffix, Path.Combine(folder, name + suffix));
            kept = name;
        }

        return kept;
    }

    private string WhenMade(string copyName)
    {
        var stamp = copyName[CopyPrefix.Length..^Extension.Length];
        var made = DateTimeOffset.ParseExact(stamp, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        return TimeZoneInfo.ConvertTime(made, clock.LocalTimeZone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }
}

using System.Text;

namespace Kestmoor.Desktop;

/// <summary>
/// Keeps the device's id in "device-id" in DataDir and a copy beside it, since a store login's account is bound to it: one
/// lost file must not cut a player off from the role.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";
    public const string CopyName = "device-id.copy";

    /// <summary>The kept id, restored from whichever copy is whole; a new one when neither is.</summary>
    /// <returns>The id, and whether one had been kept here that could not be found.</returns>
    public static (string Id, bool Lost) Read(string dataDir)
    {
        var (main, copy) = (Path.Combine(dataDir, FileName), Path.Combine(dataDir, CopyName));
        var (fromMain, mainProblem) = ReadOne(main);
        var (fromCopy, copyProblem) = ReadOne(copy);
        var id = fromMain ?? fromCopy;
        if (id is null)
        {
            // A random number tells nothing about the machine, and lets two copies with their own folders be two devices.
            id = Guid.NewGuid().ToString("N");
            var lost = mainProblem is not null || copyProblem is not null || HeldGame(dataDir);
            if (lost)
                EngineLog.Warning($"The device's id is lost ({mainProblem ?? "missing"}); this device is a new one to the servers.");
            Keep(main, id);
            Keep(copy, id);
            return (id, lost);
        }

        if (fromMain is null)
            EngineLog.Warning($"{main} {mainProblem ?? "was missing"}; it is restored from {CopyName}.");
        if (fromMain is null)
            Keep(main, id);
        if (fromCopy != id)
            Keep(copy, id);
        return (id, false);
    }

    /// <summary>Writes the id and its copy again, as into a data folder that was deleted while the game ran.</summary>
    public static void Rewrite(string dataDir, string id)
    {
        Keep(Path.Combine(dataDir, FileName), id);
        Keep(Path.Combine(dataDir, CopyName), id);
    }

    /// <summary>Whether the folder shows that the game has run in it before: its preferences or its saves.</summary>
    private static bool HeldGame(string dataDir) =>
        File.Exists(Path.Combine(dataDir, "preferences.json")) || Directory.Exists(Path.Combine(dataDir, "saves"));

    /// <returns>The id, or why there is none; neither for a file that does not exist.</returns>
    private static (string? Id, string? Problem) ReadOne(string path)
    {
        try
        {
            if (Directory.Exists(path))
                return (null, "is a folder");
            if (!File.Exists(path))
                return (null, null);
            var text = File.ReadAllText(path).Trim();
            return IsId(text) ? (text, null) : (null, text == "" ? "was empty" : "was damaged");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read: {unreadable.Message}");
        }
    }

    // Made by Guid's "N" format: 32 hexadecimal digits.
    private static bool IsId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigit);

    /// <summary>Writes the id, over an empty folder in its place; what cannot be written is logged, and the id still holds.</summary>
    private static void Keep(string path, string id)
    {
        try
        {
            if (Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any())
                Directory.Delete(path);
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The device's id cannot be kept in {path}: {unwritable.Message}");
        }
    }
}

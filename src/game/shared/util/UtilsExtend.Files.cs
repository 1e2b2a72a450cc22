using System.Text;

namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    private static readonly Dictionary<string, byte[]> fileDataCache = [];

    /// <summary>
    /// The folder of the packaged files, with a separator at its end. The package lies in a folder of the settings on every
    /// system, so no per-system path or platform name is worked out.
    /// </summary>
    public static string StreamPath => GameHost.Settings.PackageFolder + Path.DirectorySeparatorChar;

    /// <summary>Reads a packaged JSON file.</summary>
    public static T? FileDecoder<T>(string filePath) where T : class => DecodeJson<T>(File.ReadAllText(StreamPath + filePath));

    /// <summary>Writes an object as a JSON file among the packaged ones.</summary>
    public static void WriterDecoder(string filePath, object? obj)
    {
        File.WriteAllText(Path.Join(StreamPath, filePath), EncodeObject(obj));
        Log.Debug(filePath + "写入成功!!");
    }

    /// <summary>Lists the files directly in a packaged folder.</summary>
    /// <param name="mask">A name with wildcards.</param>
    public static string[] LoadAllFiles(string relativeFilePath, string? mask = null) =>
        Directory.GetFiles(Path.Join(StreamPath, relativeFilePath), mask ?? "*");

    /// <summary>Returns the last piece of a path, whichever way its slashes lean.</summary>
    public static string FileOrFolderName(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..];

    /// <summary>A routine that fetches a file for <see cref="GetFileData"/>. A failed request stores nothing.</summary>
    /// <exception cref="ArgumentException">A file is stored under this path already.</exception>
    public static IEnumerator DownlodFile(string relativePath, string fullPath)
    {
        using var request = WebRequest.Get(fullPath);
        yield return request;
        if (request.Error is { } error)
            Log.Error(error);
        else
            fileDataCache.Add(relativePath, request.Bytes);
    }

    /// <summary>Returns a downloaded file, or null.</summary>
    public static byte[]? GetFileData(string filePath) => fileDataCache.GetValueOrDefault(filePath);

    /// <summary>Returns a downloaded file as a text or as the object that its JSON describes; null, unlogged, on any failure.</summary>
    public static T? GetFileData<T>(string filePath) where T : class
    {
        if (GetFileData(filePath) is not { } bytes)
            return null;
        var text = Encoding.UTF8.GetString(bytes);
        return typeof(T) == typeof(string) ? text as T : TryDecodeJson<T>(text, out _);
    }
}

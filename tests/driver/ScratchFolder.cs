namespace Kestmoor.Driver;

/// <summary>A new, empty folder that is deleted afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kestmoor-").FullName;

    /// <summary>Returns the full path of something in the folder.</summary>
    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, string text)
    {
        AtomicFile.Write(this[relative], System.Text.Encoding.UTF8.GetBytes(text));
        return this[relative];
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

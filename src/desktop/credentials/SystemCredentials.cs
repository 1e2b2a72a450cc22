using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Desktop;

public static class SystemCredentials
{
    /// <summary>Returns this system's store, in which each data folder has secrets of its own.</summary>
    public static BackgroundCredentials For(string dataDir) => For(dataDir, patience: TimeSpan.FromSeconds(1.5));

    /// <param name="patience">How long a first read and the last changes are waited for.</param>
    public static BackgroundCredentials For(string dataDir, TimeSpan patience)
    {
        var service = ServiceOf(dataDir, caseBlind: OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());
        return new BackgroundCredentials(
            OperatingSystem.IsWindows() ? new WindowsCredentials(service)
            : OperatingSystem.IsMacOS() ? new MacKeychain(service)
            : new SecretService(service),
            patience);
    }

    /// <summary>Names a data folder's entries: one folder, however it is spelt, is one name.</summary>
    /// <param name="caseBlind">
    /// Whether the system's file names ignore case, as those of Windows and macOS do by default, so that two spellings that
    /// differ only in case are one folder. Elsewhere the name stays as it always was, so that what is kept is still found.
    /// </param>
    public static string ServiceOf(string dataDir, bool caseBlind)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        if (caseBlind)
            folder = folder.ToUpperInvariant();
        return $"Kestmoor {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 8)}";
    }
}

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
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        var service = $"Kestmoor {Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 8)}";
        return new BackgroundCredentials(
            OperatingSystem.IsWindows() ? new WindowsCredentials(service)
            : OperatingSystem.IsMacOS() ? new MacKeychain(service)
            : new SecretService(service),
            patience);
    }
}

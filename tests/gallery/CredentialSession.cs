using System.Security.Cryptography;
using System.Text;
using Kestmoor.Desktop;

namespace Kestmoor.Gallery;

/// <summary>
/// Drives the program's credential store from standard input, a command a line: "write KEY SECRET", "read KEY" or
/// "remove KEY". A read prints the first bytes of the secret's SHA-256, so that the output never holds a secret.
/// </summary>
public static class CredentialSession
{
    public static int Run(string dataDir, TextReader commands)
    {
        // A busy machine may keep the keyring waiting longer than a player would be.
        using var store = SystemCredentials.For(dataDir, patience: TimeSpan.FromSeconds(30));
        while (commands.ReadLine() is { } line)
        {
            switch (line.Split(' ', 3))
            {
                case ["write", { } key, { } secret]:
                    store.Write(key, secret);
                    break;
                case ["read", { } key]:
                    Console.WriteLine($"{key}: {(store.Read(key) is { } found ? Fingerprint(found) : "none")}");
                    break;
                case ["remove", { } key]:
                    store.Remove(key);
                    break;
                default:
                    Console.Error.WriteLine($"Not a command: {line.Split(' ')[0]}");
                    return 2;
            }
        }

        return 0;
    }

    public static string Fingerprint(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)), 0, 8);
}

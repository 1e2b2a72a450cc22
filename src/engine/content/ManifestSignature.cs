using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Engine;

/// <summary>
/// The detached signature of a manifest: ECDSA with SHA-256 over its UTF-8 text, in Base64. Since a manifest holds each bundle's
/// hash, it vouches for all of them.
/// </summary>
public static class ManifestSignature
{
    /// <summary>The signature's file is named like the manifest's, with this after it.</summary>
    public const string Extension = ".sig";

    /// <summary>The file in a package that holds the public key of its builder.</summary>
    public const string PublicKeyFile = "UpdatePublicKey.txt";

    public static string Sign(string manifest, ECDsa key) =>
        Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(manifest), HashAlgorithmName.SHA256));

    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static bool IsPublicKey(string text) => WithKey(text, _ => true);

    public static bool Verify(string manifest, string signature, string publicKey) => signature != "" && WithKey(
        publicKey,
        key => key.VerifyData(Encoding.UTF8.GetBytes(manifest), Convert.FromBase64String(signature), HashAlgorithmName.SHA256));

    private static bool WithKey(string publicKey, Func<ECDsa, bool> test)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return test(key);
        }
        catch (Exception malformed) when (malformed is FormatException or CryptographicException)
        {
            return false;
        }
    }
}

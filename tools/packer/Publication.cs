using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kestmoor.Packer;

/// <summary>Writes a package's manifest with its version, its signature and the key that checks it.</summary>
/// <param name="Version">Null keeps the last one while no bundle changes, and otherwise takes a higher one from the clock.</param>
public sealed record Publication(ECDsa Key, int? Version = null)
{
    public const string ManifestFile = "UpdateManifest.txt";

    private static readonly DateTime epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Reads a private key in PEM form. Where the file is absent, it makes one for development first.</summary>
    public static ECDsa KeyAt(string path)
    {
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(path))
            key.ImportFromPem(File.ReadAllText(path));
        else
            Write(path, key.ExportPkcs8PrivateKeyPem());
        return key;
    }

    internal void WriteManifest(string folder, JsonObject items)
    {
        var path = Path.Combine(folder, ManifestFile);
        var manifest = new JsonObject { ["Version"] = Version ?? NextVersion(path, items), ["Items"] = items }.ToJsonString(
            new() { WriteIndented = true, NewLine = "\n" });
        Write(Path.Combine(folder, ManifestSignature.PublicKeyFile), ManifestSignature.PublicKeyOf(Key));
        Write(path + ManifestSignature.Extension, ManifestSignature.Sign(manifest, Key));
        Write(path, manifest);
    }

    private static int NextVersion(string lastManifest, JsonObject items)
    {
        var last = File.Exists(lastManifest) ? JsonNode.Parse(File.ReadAllText(lastManifest)) : null;
        var version = (int?)last?["Version"] ?? 0;
        return JsonNode.DeepEquals(last?["Items"], items)
            ? version
            : Math.Max(version + 1, (int)(DateTime.UtcNow - epoch).TotalSeconds);
    }

    private static void Write(string path, string text) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
}

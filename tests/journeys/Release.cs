using System.Security.Cryptography;
using System.Text.Json.Nodes;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// A copy of the built package as a publisher would put it out: under a version of its own, with some bundles changed, and
/// signed by a key that only these journeys hold.
/// </summary>
public sealed class Release : IDisposable
{
    private const string Bundles = "AssetBundles";

    private static readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private static readonly JsonNode built = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Package, ManifestFile)))!;

    private static readonly Lazy<byte[]> newCode = new(() => ScriptModule.Compile(
        "Kestmoor.NewCode", $"namespace {typeof(NewCode).Namespace}; public static class {nameof(NewCode)};"));

    private readonly ScratchFolder folder = new();

    /// <param name="later">How many versions after the built one this is.</param>
    /// <param name="changed">Bundles that differ from the built ones.</param>
    public Release(int later, params (string Name, byte[] File)[] changed)
    {
        Directory.CreateDirectory(folder[Bundles]);
        foreach (var file in Directory.GetFiles(Path.Combine(Folders.Package, Bundles)))
            File.Copy(file, Path.Combine(folder[Bundles], Path.GetFileName(file)));

        var manifest = built.DeepClone();
        manifest["Version"] = Version + later;
        foreach (var (name, file) in changed)
        {
            File.WriteAllBytes(BundleAt(name), file);
            manifest["Items"]![name] = new JsonObject
            {
                ["Name"] = name,
                ["Hash"] = $"{Bundle.HashOf(file)}",
                ["CRC"] = Crc32.Of(file),
                ["Size"] = file.Length,
            };
        }

        Manifest = manifest.ToJsonString();
        folder.Write(ManifestFile + ManifestSignature.Extension, ManifestSignature.Sign(Manifest, key));
        folder.Write(ManifestSignature.PublicKeyFile, ManifestSignature.PublicKeyOf(key));
        folder.Write(ManifestFile, Manifest);
    }

    public static string ManifestFile => UpdateManifest.FileName;

    /// <summary>The built package's version.</summary>
    public static int Version => (int)built["Version"]!;

    /// <summary>The number of bundles in a version.</summary>
    public static int Count => built["Items"]!.AsObject().Count;

    public string Folder => folder.Path;

    public string Manifest { get; }

    /// <summary>The bytes of the built code module.</summary>
    public static byte[] Module => Built(ScriptLoader.ScriptPackage).Assets.Single().Bytes.ToArray();

    /// <summary>The built code module with one more assembly, whose class <see cref="NewCode"/> only that code can find.</summary>
    public static (string, byte[]) NewCode()
    {
        var (name, assets) = Built(ScriptLoader.ScriptPackage);
        var assemblies = CodeModule.FromBytes(assets.Single().Bytes);
        assemblies.Add(newCode.Value);
        return (name, Bundle.Write(name, [new Asset(CodeModule.AssetPath, AssetKind.Bytes, CodeModule.ToBytes(assemblies))]));
    }

    /// <summary>A built bundle with one more asset, which nothing reads.</summary>
    public static (string, byte[]) Touched(string bundle, byte mark)
    {
        var (name, assets) = Built(bundle);
        return (name, Bundle.Write(name, [.. assets, new Asset($"{name}/mark", AssetKind.Bytes, new[] { mark })]));
    }

    public string BundleAt(string name) => Path.Combine(folder[Bundles], name);

    /// <summary>Takes out of the manifest a bundle that another needs, and returns its name.</summary>
    public string UnlistADependency()
    {
        var (_, assets) = Built(Bundles);
        var needs = Dependencies.FromBytes(assets.Single(asset => asset.Path == Dependencies.AssetName).Bytes);
        var manifest = JsonNode.Parse(Manifest)!;
        var items = manifest["Items"]!.AsObject();
        var needed = items.Select(item => needs.Of(item.Key)).First(names => names.Count > 0)[0];
        items.Remove(needed);
        var text = manifest.ToJsonString();
        folder.Write(ManifestFile + ManifestSignature.Extension, ManifestSignature.Sign(text, key));
        folder.Write(ManifestFile, text);
        return needed;
    }

    public void Dispose() => folder.Dispose();

    private static (string Name, List<Asset> Assets) Built(string bundle) =>
        Bundle.Read(File.ReadAllBytes(Path.Combine(Folders.Package, Bundles, bundle)));
}

/// <summary>What the code of a new version has and the built code has not.</summary>
public static class NewCode
{
    /// <summary>Tells whether the code that runs is that of a new version.</summary>
    public static bool Runs(Stage stage) => stage.Bundles.FindScript(typeof(NewCode).FullName!) is not null;
}

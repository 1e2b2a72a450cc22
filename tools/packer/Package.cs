using System.Text.Json.Nodes;

namespace Kestmoor.Packer;

/// <summary>All assets by bundle. The same assets give the same files, byte for byte.</summary>
public sealed class Package
{
    public const string BundleFolder = "AssetBundles";

    private readonly SortedDictionary<string, SortedDictionary<string, Asset>> bundles = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, List<string>> dependencies = new(StringComparer.Ordinal);

    /// <summary>Opens the bundles as the game would.</summary>
    public Bundles Open()
    {
        var open = new Bundles();
        foreach (var (name, assets) in bundles)
            open.Open(Bundle.Write(name, assets.Values));
        return open;
    }

    /// <summary>Writes the bundles and then the manifest, and removes the bundles that are no more.</summary>
    public void Write(string folder, Publication publication)
    {
        var files = bundles.ToDictionary(bundle => bundle.Key, bundle => Bundle.Write(bundle.Key, bundle.Value.Values));
        var items = new JsonObject();
        foreach (var (name, bytes) in files)
        {
            items[name] = new JsonObject
            {
                ["Name"] = name,
                ["Hash"] = Bundle.HashOf(bytes).ToString(),
                ["CRC"] = Crc32.Of(bytes),
                ["Size"] = bytes.Length,
            };
        }

        var needs = new Asset(Dependencies.AssetName, AssetKind.Dependencies, new Dependencies(dependencies).ToBytes());
        files[BundleFolder] = Bundle.Write(BundleFolder, [needs]);

        var bundleFolder = Directory.CreateDirectory(Path.Combine(folder, BundleFolder));
        foreach (var stale in bundleFolder.GetFiles().Where(file => !files.ContainsKey(file.Name)))
            stale.Delete();
        foreach (var (name, bytes) in files)
            AtomicFile.Write(Path.Combine(bundleFolder.FullName, name), bytes);

        publication.WriteManifest(folder, items);
    }

    /// <summary>Adds the game's code, from the files of its assemblies, and their images precompiled for a system if given.</summary>
    /// <param name="precompiled">The system, and the folder that holds an image of each assembly under its file name.</param>
    public void AddModule(IReadOnlyCollection<string> assemblies, (string System, string Folder)? precompiled = null)
    {
        var images = precompiled is var (_, folder)
            ? assemblies.Select(assembly => File.ReadAllBytes(Path.Combine(folder, Path.GetFileName(assembly)))).ToArray()
            : null;
        var module = new Asset(CodeModule.AssetPath, AssetKind.Bytes,
            CodeModule.ToBytes([.. assemblies.Select(File.ReadAllBytes)], precompiled?.System, images));
        bundles[BundleOf(module.Path)] = new() { [module.Path] = module };
    }

    internal void Add(IEnumerable<Asset> assets, SourceFile source)
    {
        foreach (var asset in assets)
        {
            var bundle = BundleOf(asset.Path);
            if (!bundle.EndsWith("_p", StringComparison.Ordinal))
                throw new ContentException(source.Origin(1), "the file must lie in a bundle's folder, whose name ends in \"_p\"");
            bundles.TryAdd(bundle, new(StringComparer.Ordinal));
            bundles[bundle][asset.Path] =
                bundles[bundle].TryGetValue(asset.Path, out var earlier) ? Join(earlier, asset, source) : asset;
        }
    }

    internal void AddDependency(string userPath, string usedPath)
    {
        var (user, used) = (BundleOf(userPath), BundleOf(usedPath));
        dependencies.TryAdd(user, []);
        if (used != user && !dependencies[user].Contains(used))
            dependencies[user].Add(used);
    }

    /// <summary>Several files may add to one atlas; any other asset has one source.</summary>
    private static Asset Join(Asset earlier, Asset later, SourceFile source)
    {
        if (earlier.Kind != AssetKind.Atlas || later.Kind != AssetKind.Atlas)
            throw MadeTwice(later.Path);

        List<Sprite> sprites = [.. Atlas.FromBytes(earlier.Bytes).Sprites, .. Atlas.FromBytes(later.Bytes).Sprites];
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (sprites.Find(sprite => !names.Add(sprite.Name)) is { } second)
            throw MadeTwice($"{later.Path}/{second.Name}");
        return new Asset(later.Path, AssetKind.Atlas, new Atlas(sprites).ToBytes());

        ContentException MadeTwice(string path) => new(source.Origin(1), $"\"{path}\" is also made by another file");
    }

    private static string BundleOf(string path) => path.Split('/')[0].ToLowerInvariant();
}

using System.Security.Cryptography;

namespace Kestmoor.Engine;

/// <summary>An open file of assets. Paths are compared without regard to case.</summary>
public sealed class Bundle
{
    private const int Signature = 'K' | 'M' << 8 | 'B' << 16 | 1 << 24;

    private readonly Dictionary<string, Asset> byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> loaded = [];
    private readonly Bundles owner;

    internal Bundle(Bundles owner, string name, IReadOnlyList<Asset> assets, ReadOnlyMemory<byte> file)
    {
        (this.owner, Name, Assets, File) = (owner, name, assets, file);
        foreach (var asset in assets)
            byPath[asset.Path] = asset;
        MappedFile.Forget(file);
    }

    /// <summary>A bundle of the same file as another, with what that one has loaded so far.</summary>
    internal Bundle(Bundles owner, Bundle same)
        : this(owner, same.Name, same.Assets, same.File)
    {
        foreach (var (path, asset) in same.loaded)
            loaded[path] = asset;
    }

    public string Name { get; }

    public IReadOnlyList<Asset> Assets { get; }

    /// <summary>The file that the bundle was read from.</summary>
    internal ReadOnlyMemory<byte> File { get; }

    /// <summary>Returns the file of a bundle with these assets.</summary>
    public static byte[] Write(string name, IReadOnlyCollection<Asset> assets) => new ByteWriter()
        .Int(Signature).Text(name)
        .List(assets, (writer, asset) => writer.Text(asset.Path).Int((int)asset.Kind).Block(asset.Bytes.Span))
        .ToArray();

    /// <summary>Returns the name and the assets of a bundle's file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle.</exception>
    public static (string Name, List<Asset> Assets) Read(ReadOnlyMemory<byte> file)
    {
        var reader = new ByteReader(file);
        if (reader.Int() != Signature)
            throw new InvalidDataException("The data is not a bundle.");
        return (reader.Text(), reader.List(entry => new Asset(entry.Text(), (AssetKind)entry.Int(), entry.Block())));
    }

    /// <summary>
    /// Tells whether a bundle's file holds raw bytes, such as a code module, reading only the assets' headers. Damaged data
    /// counts as holding them, which leaves it to be read whole.
    /// </summary>
    internal static bool HoldsRawBytes(ReadOnlyMemory<byte> file)
    {
        try
        {
            return Read(file).Assets.Exists(asset => asset.Kind == AssetKind.Bytes);
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    /// <summary>Returns a file's version: the first 128 bits of its SHA-256.</summary>
    public static BundleHash HashOf(ReadOnlySpan<byte> file) => BundleHash.Of(SHA256.HashData(file));

    /// <summary>Returns the asset, or null when there is none of this class under the path.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string path, Type type)
    {
        if (!byPath.TryGetValue(path, out var asset) || !type.IsAssignableFrom(ClassOf(asset.Kind)))
            return null;

        // A template is built anew each time: its scripts belong to whichever code module is loaded then.
        if (asset.Kind is AssetKind.Template or AssetKind.Bytes)
            return Decode(asset);
        return loaded.TryGetValue(asset.Path, out var known) ? known : loaded[asset.Path] = Decode(asset);
    }

    /// <summary>Closes the bundle, so that templates no longer find it. Assets already loaded stay usable.</summary>
    /// <param name="withAssets">Also lets go of those assets, so that they end with their last user.</param>
    public void Unload(bool withAssets = false)
    {
        owner.Remove(this, withAssets);
        if (withAssets)
            loaded.Clear();
    }

    private static Type? ClassOf(AssetKind kind) => kind switch
    {
        AssetKind.Bytes => typeof(byte[]),
        AssetKind.Template => typeof(Node),
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.Atlas => typeof(Atlas),
        AssetKind.Sound => typeof(Sound),
        AssetKind.Material => typeof(Material),
        AssetKind.Dependencies => typeof(Dependencies),
        _ => null,
    };

    // An atlas of icons has a header in nearly every page of its file.
    private static Atlas Forgetting(Atlas atlas, ReadOnlyMemory<byte> file)
    {
        MappedFile.Forget(file);
        return atlas;
    }

    private object Decode(Asset asset) => asset.Kind switch
    {
        AssetKind.Template => TemplateBuilder.Build(Blueprint.FromBytes(asset.Bytes, asset.Path), owner.Find, owner.FindScript),
        AssetKind.Sprite => Sprite.FromBytes(asset.Name, asset.Bytes),
        AssetKind.Atlas => Forgetting(Atlas.FromBytes(asset.Bytes), asset.Bytes),
        AssetKind.Sound => new Sound(asset.Name, asset.Bytes),
        AssetKind.Material => Material.FromBytes(asset.Bytes),
        AssetKind.Dependencies => Dependencies.FromBytes(asset.Bytes),
        _ => asset.Bytes.ToArray(),
    };
}

namespace Kestmoor.Engine;

/// <summary>The open bundles, among which a template finds the assets that it names.</summary>
public sealed class Bundles
{
    private readonly Dictionary<string, Bundle> open = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Finds the component class that a template names as a script. Whoever loads the code module sets it.</summary>
    public Func<string, Type?> FindScript { get; set; } = _ => null;

    /// <summary>Opens a bundle's file, in place of any open bundle of its name.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle.</exception>
    public Bundle Open(ReadOnlyMemory<byte> file)
    {
        var (name, assets) = Bundle.Read(file);
        return open[name] = new Bundle(this, name, assets);
    }

    /// <summary>Returns the asset at a path that starts with its bundle's name, or null. A sprite may lie in an atlas.</summary>
    public T? Find<T>(string path) where T : class => Find(path, typeof(T)) as T;

    /// <inheritdoc cref="Find{T}"/>
    public object? Find(string path, Type type)
    {
        if (!open.TryGetValue(path.Split('/', 2)[0], out var bundle))
            return null;
        if (bundle.Load(path, type) is { } asset)
            return asset;
        var last = path.LastIndexOf('/');
        return type == typeof(Sprite) && last > 0 ? bundle.Load<Atlas>(path[..last])?.Find(path[(last + 1)..]) : null;
    }

    internal void Remove(Bundle bundle)
    {
        if (open.GetValueOrDefault(bundle.Name) == bundle)
            open.Remove(bundle.Name);
    }
}

namespace Kestmoor.Engine;

/// <summary>The open bundles, among which a template finds the assets that it names.</summary>
public sealed class Bundles
{
    private readonly Dictionary<string, Bundle> open = new(StringComparer.OrdinalIgnoreCase);

    // The last bundle of each name that was closed with its assets kept, until a bundle of that name is opened again.
    private readonly Dictionary<string, Bundle> closed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Finds the component class that a template names as a script. Whoever loads the code module sets it.</summary>
    public Func<string, Type?> FindScript { get; set; } = _ => null;

    /// <summary>Opens a bundle's file, in place of any open bundle of its name.</summary>
    /// <remarks>
    /// The very file of a bundle that is open or was closed with its assets kept, as a start opens the templates once for
    /// the update screen and again after the update, gives a new bundle that starts with the assets the other has loaded
    /// and reads the other's bytes: its pictures are not decoded a second time, and one copy of the file is kept.
    /// </remarks>
    /// <exception cref="InvalidDataException">The bytes are no bundle.</exception>
    public Bundle Open(ReadOnlyMemory<byte> file)
    {
        var (name, assets) = Bundle.Read(file);
        closed.Remove(name, out var earlier);
        if (open.GetValueOrDefault(name) is { } current)
            earlier = current;
        if (earlier is not null && SameBytes(earlier.File, file))
        {
            // Compared with an earlier read of the same file, a mapped one was read whole to no further use.
            MappedFile.Forget(file);
            return open[name] = new Bundle(this, earlier);
        }

        return open[name] = new Bundle(this, name, assets, file);
    }

    // Two kept files of the same version are the same without reading either, which would bring all of both into memory.
    private static bool SameBytes(ReadOnlyMemory<byte> one, ReadOnlyMemory<byte> other) =>
        MappedFile.SameVersion(one, other) || one.Span.SequenceEqual(other.Span);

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

    internal void Remove(Bundle bundle, bool withAssets)
    {
        if (open.GetValueOrDefault(bundle.Name) != bundle)
            return;
        open.Remove(bundle.Name);
        if (withAssets)
            closed.Remove(bundle.Name);
        else
            closed[bundle.Name] = bundle;
    }
}

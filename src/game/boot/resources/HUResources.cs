namespace ScriptBridge;

/// <summary>
/// The registry of the loaded bundles, and the lookup of an asset by a path whose first piece names its bundle. Each load of
/// the code module starts with an empty registry.
/// </summary>
public static class HUResources
{
    public const string PackageSuffix = ScriptLoader.PackageSuffix;
    public const string PrefabPackage = "Prefab" + PackageSuffix;
    public const string ScriptName = "Scripts";
    public const string ScriptPackage = ScriptName + PackageSuffix;

    private static readonly Dictionary<string, Bundle> mAssetBundles = [];

    /// <summary>Where a build leaves the game's code, for a developer who looks for it; the game reads it from its bundle.</summary>
    public static readonly string DllPath = "artifacts/bin/Kestmoor.Game/release/Kestmoor.Game.dll";

    /// <summary>The folder of the packaged bundles.</summary>
    public static string AssetBundleFolder => ScriptLoader.AssetBundleFolder;

    /// <exception cref="ArgumentException">A bundle of this name is registered.</exception>
    public static void AddAssetBundle(Bundle assetBundle)
    {
        ArgumentNullException.ThrowIfNull(assetBundle);
        mAssetBundles.Add(assetBundle.Name, assetBundle);
        EngineLog.Info(assetBundle.Name);
    }

    public static void AddRangeAssetBundle(Bundle[] assetBundles)
    {
        ArgumentNullException.ThrowIfNull(assetBundles);
        Array.ForEach(assetBundles, AddAssetBundle);
    }

    /// <param name="isUnload">
    /// Also lets go of the assets that were loaded from it. The engine frees an asset only when its last user lets go of it, so
    /// this is what destroying them comes to here: the bundle no longer holds them, and a later load decodes them anew.
    /// </param>
    public static void RemoveAssetBundle(string name, bool isUnload)
    {
        if (mAssetBundles.Remove(name, out var bundle))
            bundle.Unload(isUnload);
    }

    /// <inheritdoc cref="RemoveAssetBundle"/>
    public static void RemoveAllAssetBundle(bool isUnload)
    {
        foreach (var bundle in mAssetBundles.Values)
            bundle.Unload(isUnload);
        mAssetBundles.Clear();
    }

    public static bool Contains(string name) => mAssetBundles.ContainsKey(name);

    public static Bundle[] Backup() => [.. mAssetBundles.Values];

    public static string GetPackageName(string path) => path.Split(['/', '\\'], 2)[0].ToLowerInvariant();

    /// <summary>Returns the bundle that a path names, or null.</summary>
    public static Bundle? ParsePath(string path)
    {
        var name = GetPackageName(path);
        if (!mAssetBundles.TryGetValue(name, out var bundle) && name != "")
            EngineLog.Error($"{name} Package Not Found({path})");
        return bundle;
    }

    public static object? Load(string path, Type type)
    {
        var bundle = ParsePath(path);
        if (bundle is null)
            EngineLog.Error($"Load {path} Failed");
        return bundle?.Load(path, type);
    }

    public static object? Load(string path) => Load(path, typeof(object));

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>Returns the assets whose paths contain this one and are longer, or null when there is no such bundle.</summary>
    public static object[]? LoadAll(string path, Type type) => LoadWhere(
        ParsePath(path), type, name => name.Length > path.Length && name.Contains(path, StringComparison.OrdinalIgnoreCase));

    public static object[]? LoadAll(string path) => LoadAll(path, typeof(object));

    public static T[]? LoadAll<T>(string path) => Cast<T>(LoadAll(path, typeof(T)));

    /// <summary>Returns a bundle's assets, or null when none has exactly this name.</summary>
    public static object[]? LoadAllAssets(string assetBundleName, Type type) =>
        LoadWhere(mAssetBundles.GetValueOrDefault(assetBundleName), type, _ => true);

    public static object[]? LoadAllAssets(string assetBundleName) => LoadAllAssets(assetBundleName, typeof(object));

    public static T[]? LoadAllAssets<T>(string assetBundleName) => Cast<T>(LoadAllAssets(assetBundleName, typeof(T)));

    /// <summary>Returns an asset and, if it is an atlas, its sprites; or null when there is no such bundle.</summary>
    /// <remarks>
    /// The path is taken as it stands, as <see cref="LoadAllAssets(string, Type)"/> takes its name: it must be written as the
    /// bundle names the asset, in lower case, where <see cref="Load(string, Type)"/> finds it in any case.
    /// </remarks>
    public static object[]? LoadAssetWithSubAssets(string path, Type type)
    {
        if (ParsePath(path) is not { } bundle)
            return null;
        var asset = bundle.Assets.Any(entry => entry.Path == path) ? bundle.Load<object>(path) : null;
        object?[] family = [asset, .. (asset as Atlas)?.Sprites ?? []];
        return [.. family.OfType<object>().Where(type.IsInstanceOfType)];
    }

    public static object[]? LoadAssetWithSubAssets(string path) => LoadAssetWithSubAssets(path, typeof(object));

    public static T[]? LoadAssetWithSubAssets<T>(string path) => Cast<T>(LoadAssetWithSubAssets(path, typeof(T)));

    private static object[]? LoadWhere(Bundle? bundle, Type type, Func<string, bool> wanted) => bundle?.Assets
        .Where(asset => wanted(asset.Path)).Select(asset => bundle.Load(asset.Path, type)).OfType<object>().ToArray();

    private static T[]? Cast<T>(object[]? assets) => assets?.Cast<T>().ToArray();
}

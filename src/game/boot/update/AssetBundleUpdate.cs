namespace ScriptBridge;

/// <summary>
/// Brings every bundle to the newest of three versions (the package's, the last applied and the server's) and registers it.
/// A failed request is reported and repeated for as long as it takes.
/// </summary>
public sealed partial class AssetBundleUpdate
{
    // One name for all desktops, since their bundles are the same.
    private const string PlatformName = "Desktop";

    /// <summary>Requests that were started before they were needed, by address.</summary>
    private readonly Dictionary<string, WebRequest> readAhead = [];

    /// <summary>The version that the cache is taken to hold.</summary>
    private UpdateManifest? cacheManifest;

    public AssetBundleUpdate(string remoteAddress, string localPath)
    {
        SetRemoteAddress(remoteAddress);
        SetLocalPath(localPath);
    }

    /// <inheritdoc cref="AssetBundleLoader.DownloadSpeed"/>
    public static long downloadSpeed => AssetBundleLoader.DownloadSpeed;

    /// <inheritdoc cref="AssetBundleLoader.DownloadSize"/>
    public static long downloadSize => AssetBundleLoader.DownloadSize;

    /// <summary>The size of the bundle that the remote pass is at, or 0 before that pass.</summary>
    public static long curDataSize { get; private set; }

    public string RemoteAddress { get; private set; } = "";

    public string RemoteAssetAddress => $"{RemoteAddress}/{PlatformName}";

    public string RemoteAssetBundle => RemoteAssetAddress + "/AssetBundles/";

    public string RemoteAssetBundleConfig => $"{RemoteAssetAddress}/{ScriptBridge.UpdateManifest.FileName}";

    /// <summary>The path of the packaged manifest.</summary>
    public string UpdateManifest { get; private set; } = "";

    /// <summary>While it is set, a failed request waits for it to give true before it is repeated.</summary>
    public Func<bool>? TryContinue { get; set; }

    private static BundleCache Cache => Stage.Current.BundleCache;

    public static string GetCache() => Cache.Folder;

    public static FixedLoading<UpdateItem, Bundle> CreateFixedLoading(
        IReadOnlyDictionary<string, UpdateItem> dictionary,
        Action<LoadingItem>? onUpdate,
        Action? onComplete,
        OnHandle<UpdateItem, Bundle> onHandle)
    {
        var loading = new FixedLoading<UpdateItem, Bundle>
        {
            OnUpdate = (_, _, progress) => onUpdate?.Invoke(progress),
            OnComplete = onComplete,
            OnHandle = onHandle,
        };
        foreach (var item in dictionary.Values)
            loading.AddItem(item, () => item.Size);
        return loading;
    }

    public void SetRemoteAddress(string remoteAddress) => RemoteAddress = "http://" + remoteAddress;

    public void SetLocalPath(string localPath) => UpdateManifest = $"{localPath}/{ScriptBridge.UpdateManifest.FileName}";

    /// <summary>The whole update. The record changes only when a pass has run to its end.</summary>
    public IEnumerator Start(Action<LoadingItem>? onUpdate, Action? onComplete, Action<string>? onException)
    {
        UpdateManifest remote = null!, local = null!;
        ReadManifestsAhead();
        try
        {
            yield return LoadConfig(RemoteAssetBundleConfig, onException, manifest => remote = manifest);
            yield return LoadConfig(UpdateManifest, onException, manifest => local = manifest);
        }
        finally
        {
            ForgetReadAhead();
        }

        var record = cacheManifest = UpdateRecord.Read(local);
        if (record?.IsOlderThan(local) == true)
        {
            Cache.Clear();
            EngineLog.Info("ClearCache");
            UpdateRecord.Write(record = null);
        }
        else if (IsStranded(record, remote))
        {
            record = cacheManifest = null;
        }

        // The start read the bundles of the last update's record ahead, for a cache pass; any other pass lets them go.
        var fromCache = record?.Version >= remote.Version;
        if (!fromCache)
            Cache.ForgetReadAhead();
        if (fromCache)
        {
            EngineLog.Info("Load From Cache");
            yield return LoadCachePackage(record!, onUpdate, onComplete, onException);
        }
        else if (remote.Version <= local.Version)
        {
            EngineLog.Info("Load From Local");
            yield return LoadLocalPackage(local, onUpdate, onComplete, onException);
            UpdateRecord.Write(local);
        }
        else
        {
            // A first start fills the cache from the package, so that only what has changed is downloaded.
            if (cacheManifest is null)
                yield return LoadLocalPackage(cacheManifest = local, onUpdate, null, onException);
            EngineLog.Info("Load From Remote");
            yield return Pass(remote, onUpdate, onComplete, (item, result) => Download(item, result, onException));
            UpdateRecord.Write(remote);
        }
    }

    public IEnumerator LoadCachePackage(
        UpdateManifest localManifest, Action<LoadingItem>? onUpdate, Action? onComplete, Action<string>? onException)
    {
        // All kept bundles are read and checked on the pool at once, and still registered one after the other in the
        // manifest's order: a cache pass then takes as long as the slowest read, not the sum of them.
        _ = Cache.ReadAhead(from item in localManifest.Items.Values select (item.Name, item.GetHash()));
        try
        {
            yield return Pass(
                localManifest,
                onUpdate,
                onComplete,
                (item, result) => LoadAssetBundle(GetCache(), item.Name, localManifest.Items, result, onException));
        }
        finally
        {
            Cache.ForgetReadAhead();
        }
    }

    public IEnumerator LoadLocalPackage(
        UpdateManifest localManifest, Action<LoadingItem>? onUpdate, Action? onComplete, Action<string>? onException)
    {
        Dependencies needs = null!;
        yield return LoadAssetBundleManifest(onException, bundle => needs = bundle.Load<Dependencies>(Dependencies.AssetName)!);
        yield return Pass(
            localManifest, onUpdate, onComplete, (item, result) => LoadDependencies(item, result, needs, onException, localManifest));
    }

    /// <summary>Loads from the package what a bundle needs, and then the bundle.</summary>
    public IEnumerator LoadDependencies(
        UpdateItem item,
        Action<Bundle?>? result,
        Dependencies assetBundleManifest,
        Action<string>? onException,
        UpdateManifest localManifest)
    {
        foreach (var name in assetBundleManifest.Of(item.Name))
            yield return LoadAssetBundle(HUResources.AssetBundleFolder, name, localManifest.Items, null, onException);
        yield return LoadAssetBundle(HUResources.AssetBundleFolder, item.Name, localManifest.Items, result, onException);
    }

    // What the cache has lost of a version that the server no longer offers could never be fetched again, so such a record
    // counts as none. A record older than the package is cleared with the cache before this is asked.
    private static bool IsStranded(UpdateManifest? record, UpdateManifest remote) =>
        record?.Version >= remote.Version
        && record.Items.Values.Except(remote.Items.Values).Any(item => !Cache.Holds(item.Name, item.GetHash()));

    private static IEnumerator Pass(
        UpdateManifest manifest, Action<LoadingItem>? onUpdate, Action? onComplete, OnHandle<UpdateItem, Bundle> load)
    {
        HUResources.RemoveAllAssetBundle(isUnload: false);
        yield return CreateFixedLoading(manifest.Items, onUpdate, onComplete, load).Handle();
    }
}

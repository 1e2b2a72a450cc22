using Kestmoor.Host;

namespace ScriptBridge;

/// <summary>
/// The entry of the client. It loads the code and the templates as the last update left them, and shows the update screen.
/// When that screen leaves the first scene, it loads the code again, so that the game runs on what the update brought.
/// </summary>
public sealed class ScriptLoader : Component
{
    public const string SceneName = "Update";
    public const string PackageSuffix = "_p";
    public const string PrefabPackage = "prefab" + PackageSuffix;
    public const string ScriptName = "scripts";
    public const string ScriptPackage = ScriptName + PackageSuffix;

    // Half of the screen's design area.
    private const float BackdropArea = 720 * 1280 / 2;

    // The registry lies in the code module, and so can only be called by name.
    private const string Registry = "HUResources";

    // The read of the templates whose backdrops are being decoded ahead, and that of the code whose module is being loaded
    // ahead. Weak, so that they keep no bundle.
    private static readonly WeakReference<Task<ReadOnlyMemory<byte>?>> backdropsOf = new(Task.FromResult<ReadOnlyMemory<byte>?>(null));
    private static readonly WeakReference<Task<ReadOnlyMemory<byte>?>> moduleOf = new(Task.FromResult<ReadOnlyMemory<byte>?>(null));

    private static (string Path, WebRequest Request)? manifestAhead;

    // The read ahead that the program began on the pool, which must have begun all it begins before the loader reads.
    private static Task beginning = Task.CompletedTask;

    /// <summary>The update screen's template in the template bundle.</summary>
    [Setting]
    public string UpdateScriptName = "hotupdate";

    /// <summary>The folder of the packaged bundles.</summary>
    public static string AssetBundleFolder => Path.Combine(GameHost.Settings.PackageFolder, "AssetBundles");

    /// <summary>
    /// Starts on the pool what the loader would start at the first frame: reading the code and the templates that the record
    /// of the last update names, and loading that code. Their hashes are checked as ever, and they are taken only if the
    /// record proves trusted.
    /// </summary>
    public static void ReadAhead()
    {
        if (UpdateRecord.Unchecked() is { } claimed)
            ReadAhead(claimed);
    }

    /// <summary>
    /// Also reads the packaged manifest of this folder, so that the loader finds it read after its first frame; the loader
    /// takes it only if the settings then name the same folder. All of it is begun on the pool, and the loader waits until
    /// it has been.
    /// </summary>
    public static void ReadAhead(string packageFolder)
    {
        var path = ManifestPath(packageFolder);
        manifestAhead?.Request.Dispose();
        manifestAhead = (path, WebRequest.Get(path));
        beginning = Task.Run(ReadAhead);

        // The update screen is cloned from its template in the first frame that loads, which waits for the module's load.
        _ = Task.Run(Node.PrepareCloning);
        _ = Task.Run(ScriptDomain.PrepareFirstLoad);
    }

    protected override void OnShow()
    {
        Stage.Scenes.Unloaded -= OnSceneUnloaded;
        Stage.Scenes.Unloaded += OnSceneUnloaded;
    }

    protected override void OnFirstFrame() => Run(Start());

    private static void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name != SceneName)
            return;

        // First, so that a failure below cannot leave it to load the module again at the next scene change.
        Stage.Scenes.Unloaded -= OnSceneUnloaded;

        var bundles = ScriptDomain.Invoke<Bundle[]>(nameof(ScriptBridge), Registry, "Backup", instance: null) ?? [];
        LoadModule(Array.Find(bundles, bundle => bundle.Name == ScriptPackage));
        EngineLog.Info("Reread Assembly");
        CallRegistry("AddRangeAssetBundle", bundles);
    }

    private static void CallRegistry(string method, object argument) =>
        ScriptDomain.Call(nameof(ScriptBridge), Registry, method, null, argument);

    // The module's bytes are handed over as they lie in the bundle, so that a load ahead from the same bundle is taken
    // without copying or comparing them. A bundle without them gives none.
    private static void LoadModule(Bundle? code) => ScriptDomain.LoadAssembly(ModuleIn(code?.Assets ?? []));

    private static ReadOnlyMemory<byte> ModuleIn(IEnumerable<Asset> assets) =>
        assets.FirstOrDefault(asset => asset is { Path: CodeModule.AssetPath, Kind: AssetKind.Bytes })?.Bytes ?? default;

    private static string GetCache() => Stage.BundleCache.Folder;

    private static string ManifestPath(string packageFolder) => Path.Combine(packageFolder, UpdateManifest.FileName);

    // The packaged manifest's read that the next start takes, if it is of the folder that the start reads.
    private static WebRequest? TakeManifestAhead(string path)
    {
        var ahead = manifestAhead;
        manifestAhead = null;
        if (ahead?.Path == path)
            return ahead.Value.Request;
        ahead?.Request.Dispose();
        return null;
    }

    // The record is signed and the cache is not, so only the record may say which version is to run.
    private static BundleHash GetPackageHash(UpdateManifest record, string packageName) =>
        record.Items.GetValueOrDefault(packageName)?.GetHash() ?? default;

    // Both are read and checked on the pool at once, and taken in turn below: reading one after the other would keep the
    // player at the emblem for the second read too.
    private static void ReadAhead(UpdateManifest record)
    {
        var cache = Stage.BundleCache;
        var first = cache.ReadAhead(
            [(ScriptPackage, GetPackageHash(record, ScriptPackage)), (PrefabPackage, GetPackageHash(record, PrefabPackage))]);

        // The update screen registers the other bundles of the record from the cache a few frames later, when the update
        // finds nothing newer; their reads and checks start once these two are read, so that it need not wait frames for
        // them, and so that they do not slow the code's read, for whose module the update screen's first frame waits.
        var others = from item in record.Items.Values
                     where item.Name is not (ScriptPackage or PrefabPackage)
                     select (item.Name, item.GetHash());
        _ = first.ContinueWith(_ => cache.ReadAhead(others), TaskScheduler.Default);

        // The module is loaded from the code's bytes meanwhile, once for each read of them.
        if (Stage.BundleCache.ReadingAhead(ScriptPackage, GetPackageHash(record, ScriptPackage)) is { } code
            && !(moduleOf.TryGetTarget(out var loading) && loading == code))
        {
            moduleOf.SetTarget(code);
            ScriptDomain.LoadAhead(code.ContinueWith(read => ModuleOf(read.Result), TaskScheduler.Default));
        }

        // The update screen's backdrop takes longer to decode than the code takes to load, so it is decoded meanwhile, once
        // for each read of the templates.
        if (Stage.BundleCache.ReadingAhead(PrefabPackage, GetPackageHash(record, PrefabPackage)) is not { } templates
            || (backdropsOf.TryGetTarget(out var begun) && begun == templates))
        {
            return;
        }

        backdropsOf.SetTarget(templates);
        templates.ContinueWith(
            read => DecodeBackdrops(read.Result),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
    }

    // The module in the file of a code bundle. A damaged bundle is left for its load to report.
    private static ReadOnlyMemory<byte> ModuleOf(ReadOnlyMemory<byte>? code)
    {
        try
        {
            return code is null ? default : ModuleIn(Bundle.Read(code.Value).Assets);
        }
        catch (InvalidDataException)
        {
            return default;
        }
    }

    // Each picture of the templates that covers half the screen or more. A damaged bundle is left for its load to report.
    private static void DecodeBackdrops(ReadOnlyMemory<byte>? templates)
    {
        try
        {
            if (templates is null)
                return;
            foreach (var asset in Bundle.Read(templates.Value).Assets.Where(asset => asset.Kind == AssetKind.Sprite))
            {
                if (Sprite.FromBytes(asset.Name, asset.Bytes) is { Size: var size } sprite && size.X * size.Y >= BackdropArea)
                    sprite.DecodeAhead();
            }
        }
        catch (InvalidDataException)
        {
        }
    }

    // The version is the one the trusted record names rather than the newest that the cache lists, so the record is passed in.
    private static IEnumerator LoadCache(UpdateManifest record, string packageName, Action<Bundle> onComplete) =>
        AssetBundleLoader.LoadAssetBundle(
            GetCache(),
            new CachedAssetBundle(packageName, GetPackageHash(record, packageName)),
            0,
            (_, bundle) => Deliver(bundle, packageName, GetCache(), onComplete));

    private static IEnumerator LoadPackage(string packageName, Action<Bundle> onComplete)
    {
        var path = Path.Combine(AssetBundleFolder, packageName);
        return AssetBundleLoader.LoadByteAsset(path, (_, bytes) => Deliver(Open(bytes), packageName, path, onComplete));
    }

    // A packaged bundle is read where it lies, as a kept one is: on a first start, the templates that the game keeps open
    // are those of the package.
    private static Bundle? Open(ReadOnlyMemory<byte>? file)
    {
        try
        {
            return file is { } bytes ? Stage.Bundles.Open(bytes) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void Deliver(Bundle? bundle, string packageName, string path, Action<Bundle> onComplete)
    {
        if (bundle is null)
            EngineLog.Error($"Load {packageName} Failed {path}");
        else
            onComplete(bundle);
    }

    private static void LoadScript(Bundle bundle)
    {
        LoadModule(bundle);
        CallRegistry("AddAssetBundle", bundle);

        // The module is read again when the update screen leaves, most often from this very bundle, so it is loaded again on
        // the pool meanwhile.
        ScriptDomain.LoadAhead(Task.FromResult(ModuleIn(bundle.Assets)));
    }

    private IEnumerator Start()
    {
        // The packaged manifest is read during the frame that is waited for, and so are the code and the templates that the
        // record names. Those are taken only if the record proves trusted, under the hashes that it then gives. That is why
        // the manifest's request is started here and handed to the loading sequence. The frame is waited for also when the
        // program read the manifest ahead, so that a start takes the same frames either way.
        var path = ManifestPath(GameHost.Settings.PackageFolder);
        using var manifest = TakeManifestAhead(path) ?? WebRequest.Get(path);
        beginning.GetAwaiter().GetResult();
        ReadAhead();
        if (ScriptDomain.IsInit)
            CallRegistry("RemoveAllAssetBundle", false);
        yield return null;
        yield return Load(manifest);
        Updateable.Attach();
    }

    private IEnumerator Load(WebRequest manifest)
    {
        if (!manifest.IsDone)
            yield return manifest;
        var packaged = UpdateManifest.Parse(manifest.Error is null ? manifest.Text : null);
        if (packaged is null)
        {
            EngineLog.Error("localManifest is null");
            yield break;
        }

        var record = UpdateRecord.Read(packaged);
        if (record?.IsOlderThan(packaged) == true)
        {
            Stage.BundleCache.Clear();
            record = null;
        }

        var fromCache = false;
        if (record is not null)
        {
            ReadAhead(record);
            var code = false;
            yield return LoadCache(record, ScriptPackage, bundle =>
            {
                code = true;
                LoadScript(bundle);
            });
            if (code)
            {
                yield return LoadCache(record, PrefabPackage, bundle =>
                {
                    fromCache = true;
                    LoadPrefab(bundle);
                });
            }
        }

        // Code and templates must be of one version, so when the cache has lost either, both come from the package, and a
        // module already loaded from the cache is replaced. The other bundles read ahead are left for the update's cache pass,
        // which lets go of what it does not take.
        if (!fromCache)
        {
            Stage.BundleCache.ForgetReadAhead();
            yield return LoadPackage(ScriptPackage, LoadScript);
            yield return LoadPackage(PrefabPackage, LoadPrefab);
        }
    }

    private void LoadPrefab(Bundle bundle)
    {
        CallRegistry("AddAssetBundle", bundle);
        var path = $"{PrefabPackage}/{UpdateScriptName}";
        if (bundle.Load<Node>(path) is { } screen)
            screen.Clone(Node);
        else
            EngineLog.Fault($"Load {path} Failed");
    }
}

namespace ScriptBridge;

public sealed partial class AssetBundleUpdate
{
    /// <summary>One try of a request. It calls back once, with an error or with a result.</summary>
    private delegate IEnumerator Attempt<T>(Action<string?, T?> done);

    /// <summary>
    /// Reads a manifest. Any but the packaged one needs the publisher's signature beside it, since plain HTTP lets anyone on the
    /// way change what the server sent, and the manifest decides which code runs.
    /// </summary>
    public IEnumerator LoadConfig(string path, Action<string>? onException, Action<UpdateManifest> callback) =>
        Retry(done => ReadManifest(path, done), onException, callback);

    /// <summary>Loads the bundle that lists the packaged bundles' dependencies. It is not registered.</summary>
    /// A bundle that lacks the list counts as a failed load, so that the player is told rather than left waiting.
    public IEnumerator LoadAssetBundleManifest(Action<string>? onException, Action<Bundle> callback) => Retry<Bundle>(
        done => AssetBundleLoader.LoadAssetBundleManifest(HUResources.AssetBundleFolder, (error, bundle) =>
        {
            if (bundle is not null && bundle.Load<Dependencies>(Dependencies.AssetName) is null)
                (error, bundle) = ($"{bundle.Name} holds no {Dependencies.AssetName}.", null);
            done(error, bundle);
        }),
        onException,
        callback);

    /// <summary>Registers one bundle of the server's version, which is downloaded only if it has changed.</summary>
    public IEnumerator Download(UpdateItem updateManifest, Action<Bundle?>? callback, Action<string>? onException)
    {
        var name = updateManifest.Name;
        HUResources.RemoveAssetBundle(name, isUnload: false);
        curDataSize = updateManifest.Size;

        var cached = cacheManifest?.Items.GetValueOrDefault(name);
        var unchanged = cached?.GetHash() == updateManifest.GetHash();
        if (unchanged)
            EngineLog.Info("local cache");
        var items = new Dictionary<string, UpdateItem> { [name] = unchanged ? cached! : updateManifest };
        yield return LoadAssetBundle(unchanged ? GetCache() : RemoteAssetBundle, name, items, callback, onException);
    }

    /// <summary>
    /// Registers a bundle from a folder or, failing that, from the server. One that is registered already gives null. A name
    /// that the manifest does not list is reported as a failed request, since it cannot be asked for at any hash.
    /// </summary>
    public IEnumerator LoadAssetBundle(
        string path,
        string packageName,
        IReadOnlyDictionary<string, UpdateItem> items,
        Action<Bundle?>? callback,
        Action<string>? onException)
    {
        Bundle? bundle = null;
        if (!HUResources.Contains(packageName))
        {
            if (!items.TryGetValue(packageName, out var item))
            {
                yield return Retry<UpdateItem>(done => Unlisted(packageName, done), onException, _ => { });
                yield break;
            }

            if (path != RemoteAssetBundle)
                yield return Fetch(path, item, (error, loaded) => bundle = Logged(error, loaded));
            if (bundle is null)
                yield return Retry<Bundle>(done => Fetch(RemoteAssetBundle, item, done), onException, loaded => bundle = loaded);
            HUResources.AddAssetBundle(bundle!);
        }

        callback?.Invoke(bundle);
    }

    /// <summary>Asks the server for the size of each bundle. A failed request is repeated at once.</summary>
    public IEnumerator PackageSize(UpdateItem[] updateManifests, Action<List<long>>? callback, Action<string>? onException)
    {
        var sizes = new List<long>();
        while (sizes.Count < updateManifests.Length)
        {
            var name = updateManifests[sizes.Count].Name;
            yield return AssetBundleLoader.LoadAssetBundleSize(RemoteAssetBundle + name, (error, size) =>
            {
                if (Logged(error, size) >= 0)
                    sizes.Add(size);
                else
                    onException?.Invoke(name + " 获取文件大小失败");
            });
        }

        callback?.Invoke(sizes);
    }

    private static IEnumerator Fetch(string path, UpdateItem item, Action<string?, Bundle?> done) =>
        AssetBundleLoader.LoadAssetBundle(path, item.Name, item.GetHash(), item.CRC, done);

    // Never answers, and waits a frame first, so that the retry loop leaves the frame even before the screen is asked to
    // wait for the player.
    private static IEnumerator Unlisted(string packageName, Action<string?, UpdateItem?> done)
    {
        yield return null;
        done($"{packageName} is not in the update manifest.", null);
    }

    private static T Logged<T>(string? error, T result)
    {
        if (!string.IsNullOrEmpty(error))
            EngineLog.Error(error);
        return result;
    }

    /// <summary>Starts reading the server's manifest, its signature and the packaged manifest, unless that has begun.</summary>
    /// <remarks>
    /// The three are in flight together, and from the moment the screen is made, so that the player does not wait for three
    /// round trips in a row; they are still taken and checked one after the other, so what is reported is the same.
    /// </remarks>
    public void ReadManifestsAhead()
    {
        string[] addresses = [RemoteAssetBundleConfig, RemoteAssetBundleConfig + ManifestSignature.Extension, UpdateManifest];
        foreach (var address in addresses.Where(address => !readAhead.ContainsKey(address)))
            readAhead[address] = WebRequest.Get(address);
    }

    /// <summary>Gives up what was read ahead and not yet taken.</summary>
    public void ForgetReadAhead()
    {
        foreach (var request in readAhead.Values)
            request.Dispose();
        readAhead.Clear();
    }

    private WebRequest Read(string address) => readAhead.Remove(address, out var request) ? request : WebRequest.Get(address);

    // The manifest and its signature are asked for together, and a request that has ended already costs no frame.
    private IEnumerator ReadManifest(string path, Action<string?, UpdateManifest?> done)
    {
        using var body = Read(path);
        using var signed = path != UpdateManifest ? Read(path + ManifestSignature.Extension) : null;
        if (!body.IsDone)
            yield return body;
        string? error = body.Error, text = error is null ? body.Text : null, signature = "";
        if (text is not null && signed is not null)
        {
            if (!signed.IsDone)
                yield return signed;
            (error, signature) = (signed.Error, signed.Error is null ? signed.Text : null);
            if (!ManifestSignature.Verify(text, signature ?? "", GameHost.Settings.UpdatePublicKey))
                error ??= $"{path} is not signed by the owner of UpdatePublicKey.";
        }

        if (error is null && ScriptBridge.UpdateManifest.Parse(text) is { } manifest)
            done(null, manifest with { Signature = signature! });
        else
            done(error ?? text, null);
    }

    private IEnumerator Retry<T>(Attempt<T> attempt, Action<string>? onException, Action<T> callback) where T : class
    {
        while (true)
        {
            (string? Error, T? Result) outcome = default;
            yield return attempt((error, result) => outcome = (error, Logged(error, result)));
            if (outcome.Result is not null)
            {
                callback(outcome.Result);
                yield break;
            }

            onException?.Invoke(outcome.Error ?? "");
            if (TryContinue is { } confirmed)
                yield return Wait.Until(confirmed);
        }
    }
}

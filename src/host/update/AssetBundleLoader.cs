namespace ScriptBridge;

/// <summary>A version of a bundle in the cache.</summary>
public readonly record struct CachedAssetBundle(string Name, BundleHash Hash);

/// <summary>
/// Routines that each make one request, to a web address or a local path, and then call back with an error text and a result.
/// An error that is null or empty means success. Nothing is retried or logged here.
/// </summary>
/// <remarks>The bundle cache is a folder that is ready as soon as the stage is, so no bundle request waits for it.</remarks>
public static class AssetBundleLoader
{
    /// <summary>The bytes that the running versioned request has received.</summary>
    public static long DownloadSize { get; private set; }

    /// <summary>The last rate of a versioned request in bytes a second, or 0 until one has been measured.</summary>
    public static long DownloadSpeed { get; internal set; }

    private static Stage Stage => Stage.Current;

    /// <summary>Takes one version of a bundle from the cache or else from the address, and drops its other versions.</summary>
    public static IEnumerator LoadAssetBundle(
        string url, string assetBundleName, BundleHash hash128, uint CRC, Action<string?, Bundle?>? callback)
    {
        using var request = Stage.BundleCache.Fetch(Join(url, assetBundleName), assetBundleName, hash128, CRC);
        yield return Measure(request);
        if (request.Error is null)
            Stage.BundleCache.KeepOnly(assetBundleName, hash128);
        Open(request, 0, callback);
    }

    /// <summary>Takes a bundle from the address, past the cache.</summary>
    public static IEnumerator LoadAssetBundle(string url, string assetBundleName, uint CRC, Action<string?, Bundle?>? callback) =>
        Await(() => WebRequest.Get(Join(url, assetBundleName)), request => Open(request, CRC, callback));

    /// <summary>Takes a bundle from the cache, or else from exactly this address.</summary>
    public static IEnumerator LoadAssetBundle(
        string url, CachedAssetBundle cachedAssetBundle, uint CRC, Action<string?, Bundle?>? callback) => Await(
        () => Stage.BundleCache.Fetch(url, cachedAssetBundle.Name, cachedAssetBundle.Hash, CRC),
        request => Open(request, 0, callback));

    /// <summary>Takes the bundle that is named like its folder, and that lists the others' dependencies.</summary>
    public static IEnumerator LoadAssetBundleManifest(string url, Action<string?, Bundle?>? callback) =>
        LoadAssetBundle(url, Path.GetFileNameWithoutExtension(url), 0, callback);

    /// <summary>Asks for a file's size: 0 when the server does not tell, and -1 after an error.</summary>
    public static IEnumerator LoadAssetBundleSize(string url, Action<string?, long>? callback) => Await(
        () => WebRequest.Head(url),
        request => callback?.Invoke(request.Error, request.Error is null ? request.ContentLength ?? 0 : -1));

    public static IEnumerator LoadTextAsset(string url, Action<string?, string?>? callback) => Await(
        () => WebRequest.Get(url), request => callback?.Invoke(request.Error, request.Error is null ? request.Text : null));

    /// <summary>Calls back with the body, which for a local file is read where it lies.</summary>
    public static IEnumerator LoadByteAsset(string url, Action<string?, ReadOnlyMemory<byte>?>? callback) => Await(
        () => WebRequest.Get(url), request => callback?.Invoke(request.Error, request.Error is null ? request.Body : null));

    private static string Join(string url, string name) => url.EndsWith('/') ? url + name : $"{url}/{name}";

    private static IEnumerator Await(Func<WebRequest> send, Action<WebRequest> done)
    {
        using var request = send();
        // As in Measure, a request that has ended already costs no frame.
        if (!request.IsDone)
            yield return request;
        done(request);
    }

    private static IEnumerator Measure(WebRequest request)
    {
        // A request that has ended already, such as a kept bundle that was read ahead, costs no frame.
        DownloadSize = 0;
        for (var done = request.IsDone; !done;)
        {
            yield return null;
            done = request.IsDone;
            var received = request.Received;
            if (received != DownloadSize && Stage.DeltaTime > 0)
                DownloadSpeed = (long)((received - DownloadSize) / Stage.DeltaTime);
            DownloadSize = received;
        }
    }

    private static void Open(WebRequest request, uint crc, Action<string?, Bundle?>? callback)
    {
        var error = request.Error;
        Bundle? bundle = null;
        if (error is null && crc != 0 && Crc32.Of(request.Body.Span) != crc)
            error = "The bundle does not match its checksum.";
        try
        {
            bundle = error is null ? Stage.Bundles.Open(request.Body) : null;
        }
        catch (InvalidDataException broken)
        {
            error = broken.Message;
        }

        callback?.Invoke(error, bundle);
    }
}

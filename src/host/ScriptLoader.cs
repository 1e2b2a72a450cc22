using Kestmoor.Host;

namespace ScriptBridge;

public sealed class ScriptLoader : Component
{
    public const string PackageSuffix = "_p";

    /// <summary>The folder of the packaged bundles.</summary>
    public static string AssetBundleFolder => Path.Combine(GameHost.Settings.PackageFolder, "AssetBundles");
}

using System.Reflection;

namespace Kestmoor.Game.Tests;

/// <summary>
/// An empty screen and the real bundles, for testing one class of the game directly. The game's statics outlast each test, so
/// whatever needs a fresh game is a journey instead.
/// </summary>
public abstract class GameTest : IDisposable
{
    private static readonly byte[][] bundles =
        [.. Directory.GetFiles(Path.Combine(Folders.Package, "AssetBundles"), "*_p").Select(File.ReadAllBytes)];

    protected GameTest()
    {
        GameHost.Configure(new HostSettings { PackageFolder = Folders.Package, DataDir = Player.DataDir }, Credentials);
        Stage.Bundles.FindScript = name => ScriptNames.Find(typeof(HUResources).Assembly, name);
        HUResources.AddRangeAssetBundle([.. bundles.Select(file => Stage.Bundles.Open(file))]);
        Screen = Stage.Root.AddChild("Canvas").Add<ScreenRoot>().Node;
    }

    protected Journey Player { get; } = new();

    protected Stage Stage => Player.Stage;

    protected Node Screen { get; }

    protected MemoryCredentials Credentials { get; } = new();

    public virtual void Dispose()
    {
        EmptyStatics();
        HUResources.RemoveAllAssetBundle(isUnload: false);
        Player.Dispose();
    }

    /// <summary>
    /// The pump's tasks, the modal pages and what the login service replays outlive their nodes, as they do in the game, where
    /// each load of the code starts them afresh; here one test takes away what it left.
    /// </summary>
    private static void EmptyStatics()
    {
        const BindingFlags flags = BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var (type, name) in new[]
        {
            (typeof(TaskHelper), "roundTask"), (typeof(TaskHelper), "newTasks"), (typeof(TaskHelper), "updateTask"),
            (typeof(SecondPage), "pageMap"), (typeof(SecondPage), "openList"),
        })
        {
            var field = type.GetField(name, flags)!;
            field.FieldType.GetMethod("Clear")!.Invoke(field.GetValue(null), null);
        }

        foreach (var name in new[] { "account", "pwd", "kbtoken", "kbuserId" })
            typeof(LoginService).GetField(name, flags)!.SetValue(null, "");
        TaskHelper.escapeAction = null;
    }
}

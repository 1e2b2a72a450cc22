using ScriptBridge;

namespace Kestmoor.Host;

/// <summary>Starts the game, and holds what the program gives to it. It outlasts each load of the code module.</summary>
public static class GameHost
{
    private const string GameScene = ScriptLoader.PrefabPackage + "/scenes/game";

    public static HostSettings Settings { get; private set; } = new();

    public static ICredentialStore Credentials { get; private set; } = null!;

    /// <summary>Fresh stand-ins after each <see cref="Configure"/>.</summary>
    public static Kits Kits { get; set; } = new();

    public static void Configure(HostSettings settings, ICredentialStore credentials) =>
        (Settings, Credentials, Kits) = (settings, credentials, new Kits());

    /// <summary>Adds the two scenes to an empty stage, and asks for the first.</summary>
    public static void Start(Stage stage)
    {
        ScriptDomain.Dispose();
        AssetBundleLoader.DownloadSpeed = 0;
        stage.Scenes.Add(ScriptLoader.SceneName, BuildUpdateScene);
        stage.Scenes.Add("Game", BuildGameScene);
        stage.Scenes.Load(0);
    }

    private static void BuildUpdateScene(Node root) =>
        root.AddChild(nameof(ScriptLoader)).Add<ScreenRoot>().Node.Add<ScriptLoader>();

    // The scene is a template like any other, so that an update can change it. Its root's children are the top-level nodes.
    private static void BuildGameScene(Node root)
    {
        var scene = Stage.Current.Bundles.Find<Node>(GameScene) ?? throw new KeyNotFoundException($"Load {GameScene} Failed");
        foreach (var node in scene.Children.ToList())
            node.SetParent(root);
    }
}

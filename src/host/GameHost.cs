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

    // Settings that name the login server once the local servers have opened, while they are opening.
    private static Task<HostSettings>? opening;

    /// <param name="servers">
    /// While the local servers open: the settings that name them once they have. The update screen needs none of them.
    /// </param>
    public static void Configure(HostSettings settings, ICredentialStore credentials, Task<HostSettings>? servers = null) =>
        (Settings, Credentials, Kits, opening) = (settings, credentials, new Kits(), servers);

    /// <summary>
    /// The login server. Local servers that are still opening are waited for here, where they are first needed; if they fail
    /// to open, there is none, and the program ends the game.
    /// </summary>
    public static string LoginEndpoint
    {
        get
        {
            if (opening is { } servers)
            {
                servers.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
                if (servers.IsCompletedSuccessfully)
                    (Settings, opening) = (servers.Result, null);
            }

            return Settings.LoginEndpoint;
        }
    }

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

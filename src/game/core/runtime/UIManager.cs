namespace Kestmoor.Game;

/// <summary>
/// The root of the game's screen. It builds the frame around all pages and opens the login page; after the login it loads the
/// role and enters the game.
/// </summary>
public sealed partial class UIManager : ScriptComponent
{
    private Node loadingPage = null!;
    private Node uiGroup = null!;
    private Node btnGroup = null!;
    private long lastEscapeSecond;

    public static UIManager instance { get; private set; } = null!;

    public static TaskHelper taskHelper { get; private set; } = null!;

    /// <summary>The frame: the main panels, the two bars, the modal pages and the loading screen.</summary>
    public static Node root { get; private set; } = null!;

    public static UIManager GetInstance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        AdHelper.UnitID = GameHost.Settings.AdUnitId;
        AdHelper.onCached = () => TaskHelper.NewTask(() => EventManager.Invoke("广告加载完成"));
        ad = Node.AddComponent<AdHelper>();
        taskHelper = Node.AddComponent<TaskHelper>();
        TaskHelper.escapeAction = OnEscape;
        Stage.Platform.KeepAwake = true;
        // The engine's tweens need no capacity or safety settings: they grow as needed, and one whose node is gone ends.

        root = Build("ROOT", Node);
        loadingPage = Utils.Find(root, "loading");
        uiGroup = Utils.Find(root, "uiGroup");
        btnGroup = Utils.Find(root, "bottomUI");
        Build("login/login", Node);
        OptionPage.InitAllValue();
    }

    protected override void OnQuit()
    {
        if (GameHost.Settings.ServesStoreA)
            GameHost.Kits.StoreAAntiAddiction.LeaveGame();
        else
            KBLogin.Logout();
    }

    private static Node Build(string template, Node parent) => ResourcesLoader.LoadPrefab(template)!.Clone(parent);

    private void OnEscape()
    {
        var second = UtilsExtend.CurTimeOfSeconds();
        if (second != lastEscapeSecond)
            ServerData.QuitGame();
        lastEscapeSecond = second;
    }
}

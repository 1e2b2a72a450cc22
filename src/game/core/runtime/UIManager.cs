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
    private static bool toldOfLostFolder;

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

    protected override void OnUpdate()
    {
        if (Stage.DataDirGone && !toldOfLostFolder)
            TellOfLostFolder();
    }

    /// <summary>
    /// The data folder went while the game ran, and the local servers' saves with it, if they are in use; what the game holds
    /// is written back, but a role played on could not be kept, so the game says so and quits as the player's quit does.
    /// </summary>
    private static void TellOfLostFolder()
    {
        toldOfLostFolder = true;
        ExtentOfTips.Alert(
            $"游戏的数据文件夹被删除了：\n{GameHost.Settings.DataDir}\n本机服务器的角色存档也在其中，此后的进度无法再保存。\n" +
            "登录信息已经写回，游戏将退出。",
            Stage.Quit);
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
        // A screen over the game's own, such as a reward video, has the back key, as another program's window would.
        bool Covers(Node screen) => screen != Node && screen.ActiveInScene && screen.Get<ScreenRoot>() is not null;
        if (Stage.Current.Root.Children.Any(Covers))
            return;
        var second = UtilsExtend.CurTimeOfSeconds();
        if (second != lastEscapeSecond)
            ServerData.QuitGame();
        lastEscapeSecond = second;
    }
}

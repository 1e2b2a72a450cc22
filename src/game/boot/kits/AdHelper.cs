namespace Kestmoor.Game;

/// <summary>Keeps one reward video loaded and shows it on request. The actions may run on any thread.</summary>
public sealed class AdHelper : Component
{
    /// <summary>The least seconds between two reloads of the periodic check.</summary>
    public const long RetrySec = 15;

    private const int FramesBetweenChecks = 60;
    private static readonly int _retryTime = 2;

    private static bool initSdk;
    private static Action<string>? adError;

    private Action? played;
    private long lastLoadTime;
    private long lastInvokeTime;
    private int retryTime = _retryTime;

    /// <summary>The age in seconds at which a loaded video is loaded again.</summary>
    private readonly float OneHourSec = 3600;

    public static AdHelper instance { get; private set; } = null!;

    public static string UnitID { get; set; } = "";

    /// <summary>Runs each time a video has loaded.</summary>
    public static Action? onCached { get; set; }

    public static string AppId
    {
        set => Kit.AppId = value;
    }

    public static string AppName
    {
        set => Kit.AppName = value;
    }

    private static IAdKit Kit => GameHost.Kits.Ads;

    public static long NowSec => Stage.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Readies the kit. Only from then on is a video loaded again when it was shown or has grown old.</summary>
    public static void InitSDK()
    {
        Kit.Initialize();
        EngineLog.Error("SDK is init");
        initSdk = true;
    }

    public static void ListenError(Action<string>? err) => adError = err;

    public static void ShareGame(string msg) => Kit.ShareGame(msg);

    /// <summary>Shows the loaded video. When the player abandons it, neither action runs.</summary>
    public void ShowAd(Action? played, Action<string>? error)
    {
        if (Kit.IsLoaded)
        {
            // Before the show, since the kit may load the next video and answer before it returns; the video's time set
            // after that would be lost, and it would be loaded again.
            this.played = played;
            lastLoadTime = 0;
            Kit.Show();
            return;
        }

        EngineLog.Error("广告加载中");
        error?.Invoke("广告加载中，请稍等片刻");
        if (retryTime <= 0)
            retryTime = _retryTime;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        Init();
        loadAd();
    }

    protected override void OnUpdate()
    {
        if (!initSdk || Stage.Frame % FramesBetweenChecks != 0)
            return;
        var now = NowSec;
        if (now - lastLoadTime < OneHourSec || retryTime < 1 || now - lastInvokeTime < RetrySec)
            return;

        // All is set before the request, since the kit may answer before it returns.
        lastInvokeTime = now;
        retryTime--;
        lastLoadTime = 0;
        loadAd();
    }

    /// <summary>Asks the kit for a video of <see cref="UnitID"/>.</summary>
    public void loadAd() => Kit.Load(UnitID, allowExpress: true);

    /// <summary>Listens to the kit's answers.</summary>
    public void Init() => Kit.Listen(OnVerified, OnCached, text => adError?.Invoke(text));

    private void OnVerified()
    {
        played?.Invoke();
        EngineLog.Error("广告已展示");
    }

    private void OnCached()
    {
        lastLoadTime = NowSec;
        retryTime = _retryTime;
        onCached?.Invoke();
        EngineLog.Error("加载成功");
    }
}

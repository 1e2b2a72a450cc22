using Kestmoor.Servers;
using SkiaSharp;
using JobEnum = LogicSer.JobEnum;

namespace Kestmoor.Journeys.Tests;

/// <summary>The local servers, in this process and on the journey's clock, and the way from the login page into the game.</summary>
public sealed partial class GameJourney
{
    /// <summary>The account that <see cref="Enter"/> seeds.</summary>
    public const string Account = "lamplighter";

    /// <summary>Its password.</summary>
    public const string Password = "moor-2026";

    private const double LoadingPatience = 60;

    private readonly List<Exception> serverFaults = [];
    private LocalServers? servers;
    private long seeded;

    /// <summary>
    /// The login, logic and chat servers. The first use starts them on a folder of the journey's and points the client at
    /// them; they answer between frames, on the thread that runs the journey, and a fault in them fails it.
    /// </summary>
    public LocalServers Servers
    {
        get
        {
            if (servers is null)
            {
                servers = new LocalServers(ServerOptions);
                Settings = Settings with { LoginEndpoint = servers.LoginEndpoint };
            }

            return servers;
        }
    }

    /// <summary>Stops the servers as a failing machine would. The next use of <see cref="Servers"/> starts them again, on the same ports.</summary>
    public GameJourney StopServers()
    {
        _ = Servers;
        servers!.Dispose();
        servers = null;
        return this;
    }

    /// <summary>How the servers run; their clock is the journey's. Change it before the first use of <see cref="Servers"/>.</summary>
    public ServerOptions ServerOptions { get; set; }

    /// <summary>
    /// Boots a fresh installation, seeds a role, logs in with its password through the login page, chooses the first server
    /// and waits on the main screen with every popup closed.
    /// </summary>
    /// <param name="prepare">Makes of the role whatever the journey needs, before the client first sees it.</param>
    /// <param name="closePopups">Closes the pages that the game opens on entering, such as the day's rewards.</param>
    public static GameJourney Enter(
        Action<Player>? prepare = null, JobEnum job = JobEnum.Warrior, string name = "阿灯", bool closePopups = true)
    {
        var game = new GameJourney();
        try
        {
            game.seeded = game.Servers.Seed(Account, Password, name, job, prepare).Uid;
            game.Start().BootedInStep().LogIn(Account, Password).ChooseServer().OnMainScreen(closePopups);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Goes the way of a new player on a fresh installation, up to the role creation, and returns where each button was: the
    /// bulletin's, the agreement, the store login, the first server, entering and setting out. A real window has the same layout.
    /// </summary>
    /// <param name="further">Goes on from the role creation, and is given a way to name more places as they come.</param>
    /// <param name="looks">Gets how the screen looked around each point when it was taken; the agreement has none.</param>
    public static Dictionary<string, Vector2> PointsOnTheWayIn(
        Action<GameJourney, Action<string, Vector2>>? further = null, Dictionary<string, SKColor>? looks = null)
    {
        var points = new Dictionary<string, Vector2>();
        using var twin = new GameJourney();
        _ = twin.Servers;
        twin.Start().Booted().Shows("知道了");
        Take("bulletin", twin.PointOfText("知道了"));
        twin.Agree();
        points["agree"] = twin.PointOf("zhengce/Yes");
        Take("store", twin.PointOfText("一键登录"));
        twin.TapText("一键登录");
        Take("server", twin.PointOfText(FirstServer));
        twin.TapText(FirstServer);
        Take("enter", twin.PointOf("serverList/startBtn"));
        twin.ChooseServer().Shows("提灯出发");
        Take("set out", twin.PointOfText("提灯出发"));
        further?.Invoke(twin, Take);
        return points;

        void Take(string name, Vector2 point)
        {
            points[name] = point;
            if (looks is null)
                return;
            using var picture = twin.Draw();
            looks[name] = VirtualScreen.Look(picture, point);
        }
    }

    /// <summary>The saved state of the role that <see cref="Enter"/> seeded, as the servers hold it now.</summary>
    public Player Saved => Servers.World.Players.Find(seeded)!;

    /// <summary>Closes the bulletin if it shows, agrees to the terms and logs in with a password.</summary>
    public GameJourney LogIn(string account, string password)
    {
        Agree();
        Fill("prelogin/account", account).Fill("prelogin/pwd", password);
        Tap("loginBtn");
        return this;
    }

    /// <summary>Closes the bulletin if it shows, and ticks the agreement box if it is not ticked.</summary>
    public GameJourney Agree()
    {
        Find("loginBtn");
        // A bulletin that this installation has not shown yet opens in the frame in which the login server's answer comes.
        Until(BulletinKnown, "the login server's bulletin to come");
        if (NodeIsShown("bulletin/page"))
            TapText("知道了");
        if (!Find("zhengce/Yes").Get<Toggle>()!.IsOn)
            Tap("zhengce/Yes");
        return this;
    }

    /// <summary>Chooses a job and a name on the role creation page, and sets out.</summary>
    public GameJourney CreateRole(JobEnum job, string name)
    {
        Tap($"job/{job.ToString().ToLowerInvariant()}").Fill("roleName", name);
        TapText("提灯出发");
        return this;
    }

    /// <summary>The server that a new account begins on, the top of the list.</summary>
    public const string FirstServer = "长明灯塔";

    /// <summary>Enters the game on the server that the list has chosen, or first chooses one, as a new account must.</summary>
    public GameJourney ChooseServer(string? server = null)
    {
        if (server is not null)
            TapText(server);
        Tap("serverList/startBtn");
        return this;
    }

    /// <summary>Waits until the loading screen has gone, and closes the pages that the game opened on its own.</summary>
    public GameJourney OnMainScreen(bool closePopups = true)
    {
        // The pages that the game opens on its own open in the frame that hides the loading screen, or in the frame after a
        // push, which each frame waits for.
        Until(() => NodeIsShown("mapName") && !NodeIsShown("ROOT/loading"), "the main screen", LoadingPatience);
        return closePopups ? CloseModalPages() : this;
    }

    /// <summary>
    /// Closes the modal pages from the top down. A page of a page, such as a picker, that lies over a page's close button goes
    /// first, by a tap on its own veil, which is what closes it.
    /// </summary>
    public GameJourney CloseModalPages()
    {
        while (OpenModalPage() is { } close)
        {
            var veil = Covering(close) is { } over ? VeilOver(over, close) : null;
            var shut = veil ?? close;
            Tap(veil is null ? PointOf(close.Path) : PointOnUncovered(veil));
            Until(() => !shut.ActiveInScene, $"\"{shut.Path}\" to close");
        }

        return this;
    }

    // A page of a page fills the page that holds the close button, and a tap on its "bg" is meant to close it.
    private static Node? VeilOver(Node node, Node close)
    {
        for (var at = node; at is not null && !close.IsWithin(at); at = at.Parent)
        {
            if (at.Find("bg") is { ActiveInScene: true } veil && veil.Get<Button>() is not null)
                return veil;
        }

        return null;
    }

    /// <summary>The close button of the topmost modal page, if one is open.</summary>
    /// <remarks>A modal page hangs, inside its mask, under the content of the page stack, and its close button is named so.</remarks>
    public Node? OpenModalPage() =>
        Stage.Root.Subtree().LastOrDefault(node => node.ActiveInScene && node.Name == "close" &&
                                                   node.Path.Contains("/SecondPage/Content/", StringComparison.Ordinal));

    /// <summary>
    /// Quits and starts again; the saved login, or else <paramref name="logIn"/> (by default the seeded password), brings the
    /// server list, on which the same server is chosen.
    /// </summary>
    /// <param name="closePopups">Closes the pages that the game opens on entering, as <see cref="Enter"/> does.</param>
    public GameJourney LogInAgain(Action<GameJourney>? logIn = null, bool closePopups = true)
    {
        Restart().BootedInStep();
        if (!LogsInBySavedPassword())
            (logIn ?? (game => game.LogIn(Account, Password)))(this);
        return ChooseServer().OnMainScreen(closePopups);
    }

    // The page puts each bulletin that comes into its panel, and opens the panel when the text is new; without servers, or
    // with an empty bulletin, none opens.
    private bool BulletinKnown() =>
        servers?.World.Options.Bulletin is not { Length: > 0 } bulletin || ShownAt("bulletin/page/text/v/c/content") == bulletin;

    /// <summary>
    /// Tells, once the login page knows, whether it logs in by itself: with a saved password it does, and brings the server
    /// list; without one the form waits for the player.
    /// </summary>
    private bool LogsInBySavedPassword()
    {
        Until(() => NodeIsShown("serverList/startBtn") || (NodeIsShown("loginBtn") && ShownAt("prelogin/pwd") == ""),
            "the server list, or the login form without a saved password");
        return NodeIsShown("serverList/startBtn");
    }

    // The text of a label or a field whose path ends so, shown or not.
    private string ShownAt(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var node = Stage.Root.Subtree().FindLast(node => node.Name == name && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
        return node?.Get<InputField>()?.Text ?? node?.Get<Label>()?.Text ?? "";
    }

    /// <summary>Tells whether a node whose path ends so is shown.</summary>
    public bool NodeIsShown(string path)
    {
        // The name is compared first, since a path is built anew each time it is asked for.
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Stage.Root.Subtree().Exists(node =>
            node.Name == name && node.ActiveInScene && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
    }

    /// <summary>Runs before each frame, just before the servers answer.</summary>
    public event Action? EachFrame;

    protected override void BeforeFrame()
    {
        EachFrame?.Invoke();
        ForgetWaivedDifferences();
        servers?.Pump(TimeSpan.Zero);
        LetTrafficArrive();
        if (serverFaults.Count > 0)
            throw new JourneyException($"The servers failed:\n{string.Join('\n', serverFaults)}");
    }
}

using System.Runtime;
using System.Runtime.InteropServices;
using Kestmoor.Servers;
using SkiaSharp;

namespace Kestmoor.Desktop;

/// <summary>Sets up the settings, the log, the window and the stage, and runs frames until the game quits.</summary>
public static class DesktopApp
{
    /// <summary>The bundles and the manifest that were built with the program.</summary>
    public static readonly string PackageFolder = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>Plays the game, and returns the process's exit code.</summary>
    /// <param name="showInstead">Fills the stage with something else than the game.</param>
    public static int Run(string[] args, Action<Stage>? showInstead = null)
    {
        ParentConsole.Attach();
        if (args.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Settings.Help);
            return 0;
        }

        if (OpenFileLimit.Shortage() is { } shortage)
        {
            Console.Error.WriteLine($"Kestmoor: {shortage}");
            return 1;
        }

        // Opening the local servers starts with tens of milliseconds that need no settings, paid here beside reading them, and
        // so does the log's first line. The emblem is read and the fonts are looked for meanwhile too, since they need neither
        // the settings nor the window, which waits for them only as it shows.
        var preparing = showInstead is null ? Task.Run(LocalServers.Prepare) : Task.CompletedTask;
        var logPrepared = Task.Run(LogFile.Prepare);
        var looks = new Looks(Task.Run(() => Window.IconOf(ReadEmblem())), Task.Run(Fonts.Prepare));
        try
        {
            // The video system starts meanwhile too, since it needs no settings either; the log, the device's id, the servers
            // and the stage need nothing but the settings, so they are made beside it rather than after it. Bad settings are
            // told before it can say that there is no display, as ever.
            var beginning = Task.Run(() => Begin(Settings.Read(args), showInstead is null));
            using var video = Window.StartVideo();
            Play(beginning.GetAwaiter().GetResult(), video, looks, showInstead);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Kestmoor: {problem.Message}");

            // What was begun beside the settings runs in native libraries (the fonts' library, the picture decoder, the
            // saves' engine), and a process that ends while one of them is at work can crash in it instead of saying why.
            Task.WaitAny(Task.WhenAll(preparing, logPrepared, looks.Icon, looks.Fonts));
            return 1;
        }
    }

    /// <summary>
    /// What a start opens before its window: the log, and then, as they open, the local servers, the credential store, and
    /// the stage with the game's first reads begun.
    /// </summary>
    private sealed record Beginning(
        HostSettings Settings,
        LogFile Log,
        (string Id, bool Lost) DeviceId,
        Task<LocalBackend?> Opening,
        Task<BackgroundCredentials> Credentials,
        Task<(DesktopPlatform Platform, Stage Stage)> Staging);

    /// <summary>What the window waits for before it shows: the emblem's pixels, and whether a Chinese font was found.</summary>
    private sealed record Looks(Task<SKBitmap> Icon, Task<bool> Fonts);

    private static Beginning Begin(HostSettings settings, bool withGame)
    {
        var log = LogFile.Open(settings.DataDir);
        try
        {
            // Read before the servers make their saves in a fresh folder, which would then look like one that has lost its id.
            var deviceId = DeviceIdFile.Read(settings.DataDir);
            // The servers open while the video starts and the window opens, and so do the credential store, which loads the
            // system's libraries, and the stage, which begins to read the game's code and templates: none of these needs the
            // others, nor the window until its first frame. The second frame waits for the update server, and the login page
            // for the world.
            var opening = withGame ? Task.Run(() => (LocalBackend?)new LocalBackend(settings)) : Task.FromResult<LocalBackend?>(null);
            var credentials = Task.Run(() => SystemCredentials.For(settings.DataDir));
            var staging = Task.Run(() => MakeStage(settings, deviceId, withGame));
            return new Beginning(settings, log, deviceId, opening, credentials, staging);
        }
        catch (Exception problem)
        {
            Logged(problem);
            log.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes the stage for a window that opens meanwhile. The game's scenes are built from the first frame on, so they can be
    /// asked for before the servers are known, and the code and the templates are then read while the window opens and
    /// shows, rather than at that frame.
    /// </summary>
    private static (DesktopPlatform, Stage) MakeStage(HostSettings settings, (string Id, bool Lost) deviceId, bool withGame)
    {
        var platform = new DesktopPlatform(deviceId);
        var stage = new Stage(platform, TimeProvider.System, settings.DataDir);
        if (withGame)
        {
            GameHost.Start(stage);
            ScriptBridge.ScriptLoader.ReadAhead(settings.PackageFolder);
        }

        return (platform, stage);
    }

    private static void Play(Beginning begun, Window.Video video, Looks looks, Action<Stage>? showInstead)
    {
        using var log = begun.Log;
        try
        {
            OpenAndPlay(begun, video, looks, showInstead);
        }
        catch (Exception problem)
        {
            // The log closes as this goes up, before the process would report it as unhandled.
            Logged(problem);
            throw;
        }
    }

    private static void Logged(Exception problem)
    {
        if (problem is StartupException startup)
        {
            // Also in the log, which is all that a player who started the game from a menu has.
            EngineLog.Error($"Kestmoor: {startup.Message}");
        }
        else
        {
            EngineLog.Fault($"{problem}");
        }
    }

    private static void OpenAndPlay(Beginning begun, Window.Video video, Looks looks, Action<Stage>? showInstead)
    {
        try
        {
            using var window = OpenWindow(video, looks.Fonts);
            using var credentials = begun.Credentials.GetAwaiter().GetResult();
            using var stage = Staged(begun, window);
            Play(begun, window, stage, credentials, looks, showInstead);
        }
        catch
        {
            // They are made beside the window, so a start that failed before it took them closes them here.
            Close(begun.Credentials);
            Close(begun.Staging);
            throw;
        }
        finally
        {
            // The game has quit by now, so the servers have all that it sent them when they save the world.
            Close(begun.Opening);
        }
    }

    // The stage, once made, for the window that is now open.
    private static Stage Staged(Beginning begun, Window window)
    {
        var (platform, stage) = begun.Staging.GetAwaiter().GetResult();
        platform.Window = window;
        return stage;
    }

    private static void Play(
        Beginning begun, Window window, Stage stage, BackgroundCredentials credentials, Looks looks, Action<Stage>? showInstead)
    {
        var (settings, opening) = (begun.Settings, begun.Opening);
        using var speakers = SoundDevice.Open(stage.Mixer);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // The terminal that started the game was closed.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);

        // The fonts are looked for until here, where the window would first show.
        if (!looks.Fonts.GetAwaiter().GetResult())
            throw NoChineseFont();
        using (var emblem = looks.Icon.GetAwaiter().GetResult())
            window.Show(emblem);
        // The update screen's first frame needs nothing of the servers, which are waited for only after it.
        if (showInstead is not null)
        {
            Configure();
            showInstead(stage);
        }

        stage.Scenes.Loaded += GiveBackLoading;
        // A store login's account is bound to the id, which is what must not go with a deleted folder.
        stage.DataDirLost += () => DeviceIdFile.Rewrite(settings.DataDir, begun.DeviceId.Id);
        new FrameLoop(window, stage, speakers).Run(showInstead is null ? Configure : null);

        // Servers that could not open ended the game, and say why.
        opening.Result?.World.GetAwaiter().GetResult();

        void Configure()
        {
            var local = opening.GetAwaiter().GetResult();
            GameHost.Configure(local?.Settings ?? settings, credentials, local?.World);
            if (local is null)
                return;
            local.World.ContinueWith(_ => stage.Quit(), TaskContinuationOptions.OnlyOnFaulted);
            if (settings.UpdateEndpoint == "")
                WarmUp(local.Settings.UpdateEndpoint);
        }

        void QuitInOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stage.Quit();
        }
    }

    /// <summary>
    /// The update screen asks the local update server for its manifests as soon as it is made, and the first request of a
    /// process spent some 30 ms in code that had not run yet, on both sides of the connection, while the screen's first
    /// pictures were drawn. One request for nothing, sent as soon as the server is known, pays that during the first frames
    /// and leaves the connection open for the manifests.
    /// </summary>
    private static void WarmUp(string updateEndpoint) => _ = WebRequest.Head($"http://{updateEndpoint}/");

    /// <summary>
    /// Loading leaves its garbage on the large-object heap (fetched and read files, the code module, the indexes of bundles),
    /// where the collector would keep the room for later. Once the scene after the update screen has been on the screen for a
    /// moment, one compacting collection gives it back to the system, at one pause of some tens of milliseconds.
    /// </summary>
    private static void GiveBackLoading(Scene scene)
    {
        if (scene.Name == ScriptBridge.ScriptLoader.SceneName)
            return;
        Stage.Current.Scenes.Loaded -= GiveBackLoading;
        _ = Task.Delay(TimeSpan.FromSeconds(2)).ContinueWith(
            _ =>
            {
                GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            },
            TaskScheduler.Default);
    }

    /// <summary>
    /// Opens the window while the fonts are looked for. The window stays hidden until the first frame, so a start that finds
    /// no Chinese font closes it again before anything shows; that is what it says, also when no window could open either.
    /// </summary>
    private static Window OpenWindow(Window.Video video, Task<bool> fonts)
    {
        try
        {
            return new Window(video);
        }
        catch (Exception) when (!fonts.GetAwaiter().GetResult())
        {
            throw NoChineseFont();
        }
    }

    private static StartupException NoChineseFont() =>
        new("No Chinese font is installed. Install one, such as the package fonts-noto-cjk.");

    /// <summary>Waits until the servers have opened, if they can, and closes them. Their failure has been reported already.</summary>
    private static void Close(Task<LocalBackend?> servers)
    {
        if (Made(servers))
            servers.Result?.Dispose();
    }

    private static void Close(Task<BackgroundCredentials> credentials)
    {
        if (Made(credentials))
            credentials.Result.Dispose();
    }

    private static void Close(Task<(DesktopPlatform, Stage Stage)> staging)
    {
        if (Made(staging))
            staging.Result.Stage.Dispose();
    }

    // Waits until what is made beside the window has been, or has failed, which is told where it is taken.
    private static bool Made(Task making)
    {
        making.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        return making.IsCompletedSuccessfully;
    }

    private static Sprite ReadEmblem()
    {
        try
        {
            var templates = File.ReadAllBytes(Path.Combine(PackageFolder, "AssetBundles", "prefab_p"));
            return new Bundles().Open(templates).Load<Sprite>("prefab_p/skin/emblem")!;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            throw new StartupException($"The game's content is missing or damaged. Delete {PackageFolder} and build again.");
        }
    }
}

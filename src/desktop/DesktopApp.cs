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
        // so does the log's first line.
        if (showInstead is null)
            _ = Task.Run(LocalServers.Prepare);
        _ = Task.Run(LogFile.Prepare);
        try
        {
            // The video system starts meanwhile too, since it needs no settings either; the log, the device's id and the
            // servers need nothing but the settings, so they open beside it rather than after it. Bad settings are told before
            // it can say that there is no display, as ever.
            var beginning = Task.Run(() => Begin(Settings.Read(args), withServers: showInstead is null));
            using var video = Window.StartVideo();
            Play(beginning.GetAwaiter().GetResult(), video, showInstead);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Kestmoor: {problem.Message}");
            return 1;
        }
    }

    /// <summary>What a start opens before its window: the log, the device's id, and the local servers as they open.</summary>
    private sealed record Beginning(HostSettings Settings, LogFile Log, (string Id, bool Lost) DeviceId, Task<LocalBackend?> Opening);

    private static Beginning Begin(HostSettings settings, bool withServers)
    {
        var log = LogFile.Open(settings.DataDir);
        try
        {
            // Read before the servers make their saves in a fresh folder, which would then look like one that has lost its id.
            var deviceId = DeviceIdFile.Read(settings.DataDir);
            // The servers open while the video starts, the window opens and the stage is set up, since none of these needs
            // the others. The second frame waits for the update server, and the login page for the world.
            var opening = withServers ? Task.Run(() => (LocalBackend?)new LocalBackend(settings)) : Task.FromResult<LocalBackend?>(null);
            return new Beginning(settings, log, deviceId, opening);
        }
        catch (Exception problem)
        {
            Logged(problem);
            log.Dispose();
            throw;
        }
    }

    private static void Play(Beginning begun, Window.Video video, Action<Stage>? showInstead)
    {
        using var log = begun.Log;
        try
        {
            OpenAndPlay(begun, video, showInstead);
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

    private static void OpenAndPlay(Beginning begun, Window.Video video, Action<Stage>? showInstead)
    {
        var (settings, opening) = (begun.Settings, begun.Opening);
        // The emblem is read and the fonts are looked for while the window opens and the stage is set up.
        var icon = Task.Run(() => Window.IconOf(ReadEmblem()));
        var fonts = Task.Run(Fonts.Prepare);
        using var window = OpenWindow(video, opening, fonts);
        try
        {
            Play(settings, begun.DeviceId, window, opening, icon, fonts, showInstead);
        }
        finally
        {
            // The game has quit by now, so the servers have all that it sent them when they save the world.
            Close(opening);
        }
    }

    private static void Play(
        HostSettings settings,
        (string Id, bool Lost) deviceId,
        Window window,
        Task<LocalBackend?> opening,
        Task<SKBitmap> icon,
        Task<bool> fonts,
        Action<Stage>? showInstead)
    {
        using var credentials = SystemCredentials.For(settings.DataDir);
        using var stage = new Stage(new DesktopPlatform(window, deviceId), TimeProvider.System, settings.DataDir);

        // The game's scenes are built from the first frame on, so they can be asked for before the servers are known. The
        // code and the templates are then read while the window is shown and the servers open, rather than at that frame.
        if (showInstead is null)
        {
            GameHost.Start(stage);
            ScriptBridge.ScriptLoader.ReadAhead(settings.PackageFolder);
        }

        using var speakers = SoundDevice.Open(stage.Mixer);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // The terminal that started the game was closed.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);

        // The fonts are looked for until here, where the window would first show, while the stage is made and begins to read.
        if (!fonts.GetAwaiter().GetResult())
            throw NoChineseFont();
        using (var emblem = icon.GetAwaiter().GetResult())
            window.Show(emblem);
        // The update screen's first frame needs nothing of the servers, which are waited for only after it.
        if (showInstead is not null)
        {
            Configure();
            showInstead(stage);
        }

        stage.Scenes.Loaded += GiveBackLoading;
        // A store login's account is bound to the id, which is what must not go with a deleted folder.
        stage.DataDirLost += () => DeviceIdFile.Rewrite(settings.DataDir, deviceId.Id);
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
    /// If it fails, the servers that are opening meanwhile are closed again.
    /// </summary>
    private static Window OpenWindow(Window.Video video, Task<LocalBackend?> servers, Task<bool> fonts)
    {
        try
        {
            return new Window(video);
        }
        catch (Exception) when (!fonts.GetAwaiter().GetResult())
        {
            Close(servers);
            throw NoChineseFont();
        }
        catch
        {
            Close(servers);
            throw;
        }
    }

    private static StartupException NoChineseFont() =>
        new("No Chinese font is installed. Install one, such as the package fonts-noto-cjk.");

    /// <summary>Waits until the servers have opened, if they can, and closes them. Their failure has been reported already.</summary>
    private static void Close(Task<LocalBackend?> servers)
    {
        servers.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        if (servers.IsCompletedSuccessfully)
            servers.Result?.Dispose();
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

using System.Runtime.InteropServices;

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
        if (args.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Settings.Help);
            return 0;
        }

        try
        {
            Play(Settings.Read(args), showInstead);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Kestmoor: {problem.Message}");
            return 1;
        }
    }

    private static void Play(HostSettings settings, Action<Stage>? showInstead)
    {
        using var log = LogFile.Open(settings.DataDir);
        if (!Fonts.HasChinese)
            throw new StartupException("No Chinese font is installed. Install one, such as the package fonts-noto-cjk.");

        // The servers open their saves while the window opens, since neither needs the other.
        var opening = Task.Run(() => showInstead is null ? new LocalBackend(settings) : null);
        using var window = OpenWindow(opening);
        using var servers = opening.GetAwaiter().GetResult();
        using var credentials = SystemCredentials.For(settings.DataDir);
        using var stage = new Stage(new DesktopPlatform(window, settings.DataDir), TimeProvider.System, settings.DataDir);
        using var speakers = SoundDevice.Open(stage.Mixer);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        window.Show(ReadEmblem());
        GameHost.Configure(servers?.Settings ?? settings, credentials);
        (showInstead ?? GameHost.Start)(stage);
        new FrameLoop(window, stage).Run();

        void QuitInOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stage.Quit();
        }
    }

    /// <summary>Opens the window. If it cannot, the servers that are opening meanwhile are closed again.</summary>
    private static Window OpenWindow(Task<LocalBackend?> servers)
    {
        try
        {
            return new Window();
        }
        catch
        {
            servers.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
            if (servers.IsCompletedSuccessfully)
                servers.Result?.Dispose();
            throw;
        }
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

using System.Runtime.InteropServices;

namespace Kestmoor.Desktop;

/// <summary>Sets up the settings, the log, the window and the stage, and runs frames until the game quits.</summary>
public static class DesktopApp
{
    /// <summary>The bundles and the manifest that were built with the program.</summary>
    public static readonly string PackageFolder = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>Plays the game, and returns the process's exit code.</summary>
    public static int Run(string[] args) => Run(args, StartGame);

    /// <summary>Shows something else than the game, and returns the process's exit code.</summary>
    /// <param name="fill">Fills the stage before its first frame.</param>
    public static int Run(string[] args, Action<Stage> fill) => Run(args, (stage, _) =>
    {
        fill(stage);
        return null;
    });

    /// <param name="start">Fills the stage, and returns what must stop after it.</param>
    private static int Run(string[] args, Func<Stage, HostSettings, IDisposable?> start)
    {
        if (args.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(Settings.Help);
            return 0;
        }

        try
        {
            Play(Settings.Read(args), start);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"Kestmoor: {problem.Message}");
            return 1;
        }
    }

    private static void Play(HostSettings settings, Func<Stage, HostSettings, IDisposable?> start)
    {
        using var log = LogFile.Open(settings.DataDir);
        if (!Fonts.HasChinese)
            throw new StartupException("No Chinese font is installed. Install one, such as the package fonts-noto-cjk.");

        using var window = new Window();
        using var stage = new Stage(new DesktopPlatform(window, settings.DataDir), TimeProvider.System, settings.DataDir);
        using var speakers = SoundDevice.Open(stage.Mixer);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        window.Show(ReadEmblem());
        using var servers = start(stage, settings);
        new FrameLoop(window, stage).Run();

        // The game says goodbye to the servers while they still listen.
        stage.Dispose();

        void QuitInOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stage.Quit();
        }
    }

    private static LocalBackend StartGame(Stage stage, HostSettings settings)
    {
        var servers = new LocalBackend(settings);
        GameHost.Configure(servers.Settings, SystemCredentials.For(settings.DataDir));
        GameHost.Start(stage);
        return servers;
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

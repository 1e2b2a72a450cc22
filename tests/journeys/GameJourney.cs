using Kestmoor.Host;
using Kestmoor.Servers;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>A journey through the real client, which boots from its bundles and talks to the local servers.</summary>
public sealed partial class GameJourney : Journey
{
    // Start-up reads and hashes every bundle, which takes real time however fast the frames are.
    private const double BootPatience = 600;

    // Longer than a start takes, in the journey's time; it waits for each read, so the same on any machine.
    private static readonly TimeSpan BootTime = TimeSpan.FromSeconds(30);

    private DateTimeOffset startedAt;

    /// <summary>Sets up an installation that has never run. <see cref="Start"/> runs it.</summary>
    /// <param name="package">What is installed, and what the update server offers; by default the built package.</param>
    public GameJourney(string? package = null)
    {
        package ??= Folders.Package;
        Updates = new UpdateServer(package);
        Settings = new HostSettings
        {
            PackageFolder = package,
            DataDir = DataDir,
            UpdateEndpoint = Updates.Endpoint,
            UpdatePublicKey = File.ReadAllText(Path.Combine(package, ManifestSignature.PublicKeyFile)),
        };
        ServerOptions = new(Path.Combine(DataDir, "servers"))
        {
            Clock = Clock,
            Seed = 1,
            PasswordRounds = 1,
            OnFault = serverFaults.Add,
        };
        AddAgreementCheck();
        AddListCheck();
        AddItemCellCheck();
        CheckReach();
        AddReadableTextCheck();
    }

    /// <summary>
    /// Whether the game's code is loaded so that it is freed when the game quits, as a process that starts many games needs. The
    /// runtime compiles such code fully at once, not in quick steps first, so the first opening of a page then takes several
    /// times as long as in the program, which keeps its code; a bench that times what a player waits for turns it off.
    /// </summary>
    public static bool FreesCode { get; set; } = true;

    /// <summary>What the next start is given.</summary>
    public HostSettings Settings { get; set; }

    public MemoryCredentials Credentials { get; } = new();

    /// <summary>A store that the next start uses in place of <see cref="Credentials"/>, such as the system's own.</summary>
    public ICredentialStore? CredentialStore { get; set; }

    /// <summary>The update server, or null while it is down.</summary>
    public UpdateServer? Updates { get; private set; }

    /// <summary>The folder that the update server offers, or null to take it down. Its address stays the same.</summary>
    public void Publish(string? folder)
    {
        var port = new Uri("http://" + Settings.UpdateEndpoint).Port;
        Updates?.Dispose();
        Updates = folder is null ? null : new UpdateServer(folder, port);
    }

    /// <summary>Starts the program, and stops before its first frame.</summary>
    public GameJourney Start()
    {
        startedAt = Clock.GetUtcNow();
        ScriptDomain.Unloadable = FreesCode;
        GameHost.Configure(Settings, CredentialStore ?? Credentials);
        GameHost.Start(Stage);
        return this;
    }

    /// <summary>Waits until the update is through and the game scene is open.</summary>
    public GameJourney Booted()
    {
        During(() => Stage.Scenes.Current?.Index == 1, "the game scene");
        return this;
    }

    /// <summary>
    /// Waits until the game scene is open, and then lets the clock run on to a fixed time after the start, so that whatever
    /// comes next meets the same clock and the servers' rounds fall on the same frames. Each frame waits for the start's reads,
    /// so the start takes the same frames on a busy machine as on an idle one; one that took longer than that time fails here,
    /// rather than let the journey go on out of step.
    /// </summary>
    public GameJourney BootedInStep()
    {
        Booted();
        var end = startedAt + BootTime;
        if (Clock.GetUtcNow() > end)
        {
            throw new JourneyException(
                $"The start took {(Clock.GetUtcNow() - startedAt).TotalSeconds:0.00} s of the journey's time, past the "
                + $"{BootTime.TotalSeconds} s after which every login begins; raise that time.");
        }

        while (Clock.GetUtcNow() < end)
            Frames();
        return this;
    }

    /// <summary>Waits for something that the start-up or the update brings.</summary>
    public Journey During(Func<bool> condition, string expectation) => Until(condition, expectation, BootPatience);

    /// <summary>Quits, and starts the program again on the same data.</summary>
    /// <param name="meanwhile">What happens while it is not running.</param>
    public GameJourney Restart(Action? meanwhile = null)
    {
        Agrees();
        Reopen(meanwhile);
        return Start();
    }

    protected override void AfterQuit()
    {
        ScriptDomain.Dispose();
        Updates?.Dispose();
        servers?.Dispose();
    }
}

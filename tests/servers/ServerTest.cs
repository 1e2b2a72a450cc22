using Microsoft.Extensions.Time.Testing;

namespace Kestmoor.Servers.Tests;

/// <summary>Servers on a folder and a clock of their own, which starts at noon. A fault in them fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestmoor-");
    private readonly List<IDisposable> peers = [];

    protected ServerTest()
    {
        Options = new ServerOptions(folder.FullName)
        {
            Clock = Clock,
            Seed = 1,
            PasswordRounds = 1,
            OnFault = Faults.Add,
            LogError = Errors.Add,
            FailsWrites = () => DiskFull,
        };
        Servers = new LocalServers(Options);
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero));

    protected List<Exception> Faults { get; } = [];

    /// <summary>What the servers logged as errors.</summary>
    protected List<string> Errors { get; } = [];

    /// <summary>Plays a full disk under the saves while it is set.</summary>
    protected bool DiskFull { get; set; }

    /// <summary>How the next start runs.</summary>
    protected ServerOptions Options { get; set; }

    protected LocalServers Servers { get; private set; }

    protected World World => Servers.World;

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Servers.Dispose();
        folder.Delete(recursive: true);
        Assert.True(Faults.Count == 0, Faults.FirstOrDefault()?.ToString());
    }

    protected Bot Join(Action<Player>? prepare = null, JobEnum job = JobEnum.Warrior, string name = "阿灯") =>
        Keep(Bot.Join(Servers, name, job, prepare));

    protected Bot LogInAgain(Bot bot) => Keep(new Bot(Servers, bot.Info.SdkName!));

    protected Line Connect(Server server) => Keep(new Line(Servers, server.Endpoint));

    /// <summary>Moves the clock on in one jump.</summary>
    protected void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Servers.Pump(TimeSpan.Zero);
    }

    /// <summary>Lets time pass in steps of a fifth of a second, with the bot receiving after each.</summary>
    protected void Play(Bot bot, double seconds, Action? afterEachStep = null)
    {
        for (var step = 0; step < seconds * 5; step++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(200));
            bot.Logic.CatchUp();
            afterEachStep?.Invoke();
        }
    }

    /// <param name="whileStopped">Is done to the folder between the stop and the start.</param>
    protected void Restart(Action? whileStopped = null)
    {
        Servers.Dispose();
        whileStopped?.Invoke();
        Start();
    }

    /// <summary>Starts the servers again after a start that failed.</summary>
    protected void Start() => Servers = new LocalServers(Options);

    private T Keep<T>(T peer) where T : IDisposable
    {
        peers.Add(peer);
        return peer;
    }
}

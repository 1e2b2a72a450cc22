using System.Net.Sockets;

namespace Kestmoor.Servers;

/// <summary>
/// The login, logic and chat servers and the world that they share. They listen from the start, but act only in
/// <see cref="Pump"/>; whichever thread calls that owns them, and may touch the world between calls.
/// </summary>
public sealed class LocalServers : IDisposable
{
    private static readonly TimeSpan idleWait = TimeSpan.FromMilliseconds(250);

    private readonly List<Server> servers = [];
    private readonly List<Socket> readable = [], writable = [];

    /// <exception cref="IOException">The saves cannot be opened, or a port that was asked for is taken.</exception>
    public LocalServers(ServerOptions options)
    {
        World = new World(options);
        try
        {
            var tokens = new Tokens(options.Clock);
            servers.Add(Logic = new LogicServer(World, tokens));
            servers.Add(Chat = new ChatServer(World));
            servers.Add(Login = new LoginServer(World, tokens, Logic, Chat));
            World.Save();
            World.CopyAtStart();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Readies, on the calling thread, what opening servers costs the first time in a process whatever their folder. A program
    /// that will open them can call it on another thread beforehand, so that they open sooner.
    /// </summary>
    public static void Prepare() => Listeners.Prepare();

    public World World { get; }

    public Server Login { get; }

    public Server Logic { get; }

    public Server Chat { get; }

    /// <summary>A numeric address, ":" and a port.</summary>
    public string LoginEndpoint => Login.Endpoint.ToString();

    /// <summary>Waits at most so long for a socket, answers what has come, catches up with the clock, and sends.</summary>
    public void Pump(TimeSpan wait)
    {
        readable.Clear();
        writable.Clear();
        foreach (var server in servers)
            server.Watch(readable, writable);
        Socket.Select(readable, writable, null, wait);

        foreach (var server in servers)
            server.Serve(readable);
        World.Tick();
        foreach (var server in servers)
            server.Flush();
    }

    /// <summary>Pumps until it is told to stop.</summary>
    public void Run(CancellationToken stop)
    {
        // The fight's beats are the finest steps of the world's time, so with anyone playing the pump sleeps until a message
        // or the next beat, and wakes no more often than there is something to do.
        var battles = World.Feature<Battles>();
        while (!stop.IsCancellationRequested)
            Pump(World.Players.Online.Count > 0 ? battles.UntilNextBeat : idleWait);
    }

    /// <summary>Registers an account and gives it a role in the first realm, which it has played in last.</summary>
    /// <param name="prepare">Makes of the new role whatever is needed.</param>
    public Player Seed(string account, string password, string roleName, JobEnum job, Action<Player>? prepare = null)
    {
        Player player = null!;
        World.Change(() =>
        {
            var (owner, realm) = (World.Accounts.Register(account, password), World.Options.Realms[0]);
            World.Accounts.SetLastRealm(owner, realm);
            player = World.Players.Create(owner, realm, roleName, job);
            prepare?.Invoke(player);
        });
        return player;
    }

    /// <summary>Saves, and closes every socket. New servers on the same folder carry on from here.</summary>
    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        World.Close();
    }
}

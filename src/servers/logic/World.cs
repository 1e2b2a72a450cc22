namespace Kestmoor.Servers;

/// <summary>All that the servers know, and the rules by which it changes.</summary>
public sealed partial class World
{
    private const long Everyone = 0;
    private const int SecondsBetweenSaves = 5;

    private readonly SaveFolder saveFolder;
    private readonly Database database;
    private readonly Queue<Action> unheard = [];
    private readonly HashSet<Player> involved = [];
    private long lastSecond, lastSave;

    internal World(ServerOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Outbox = new Outbox(new FrameCodec(options.CipherKey, options.CipherIv));
        // Readying the saves' format needs no file, so it runs beside the file's opening.
        var preparing = Task.Run(Listeners.Prepare);
        saveFolder = new SaveFolder(Directory.CreateDirectory(options.DataDir).FullName, options.Clock, options.FailsWrites);
        database = saveFolder.Open(options.SavesExpected, notices);
        Documents = new Documents(database);
        Accounts = new Accounts(database, options.PasswordRounds);
        Players = new Players(this, database);
        Features = Servers.Feature.CreateAll(this);
        preparing.GetAwaiter().GetResult();
        lastSecond = lastSave = Now;
    }

    public ServerOptions Options { get; }

    public Accounts Accounts { get; }

    public Players Players { get; }

    /// <summary>The source of all chance.</summary>
    public Random Random { get; }

    /// <summary>The time in Unix seconds.</summary>
    public long Now => Options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The date where the servers stand.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Options.Clock.GetLocalNow().DateTime);

    internal Feature[] Features { get; }

    internal Documents Documents { get; }

    internal Outbox Outbox { get; }

    public T Feature<T>() where T : Feature => Features.OfType<T>().Single();

    /// <summary>Returns the state that all players share, by the rules of <see cref="Player.State{T}"/>.</summary>
    public T Shared<T>() where T : class, new() => Documents.Get<T>(Everyone);

    /// <summary>Returns a number that nothing else has, for an item, a mail, a pet or a listing.</summary>
    public long NextUid() => ++Shared<UidCounter>().Last;

    /// <summary>Pushes a message to everyone who is online.</summary>
    public void Broadcast(ISerializable message)
    {
        foreach (var player in Players.Online)
            player.Push(message);
    }

    /// <summary>
    /// Makes a change, saves it, and only then lets out the messages that tell of it. If it throws, the saved state is as it was
    /// and nobody hears a thing.
    /// </summary>
    /// <exception cref="UnwritableSavesException">The disk refused the change, which has been undone.</exception>
    public void Change(Action change)
    {
        Save();
        try
        {
            Documents.Commit(() =>
            {
                change();
                Settle();
            });
            Outbox.Release();
            Written();
        }
        catch (Exception failure)
        {
            Documents.RollBack();
            Outbox.Discard();
            unheard.Clear();
            involved.Clear();
            if (failure is UnwritableSavesException unwritable)
                Refused(unwritable);
            throw;
        }
    }

    /// <summary>
    /// Saves what has happened outside a <see cref="Change"/>, which otherwise waits for up to five seconds. While the disk
    /// refuses it, what was not saved is undone; <see cref="WriteFailure"/> tells of that.
    /// </summary>
    public void Save()
    {
        lastSave = Now;
        Settle();
        Outbox.Release();
        Commit();
    }

    /// <summary>Has the player's stats summed anew before the change ends.</summary>
    internal void Involve(Player player) => involved.Add(player);

    internal void Raise<T>(Player player, T happening)
    {
        // A level gained reaches the save file itself soon, so that losing the log beside it cannot take the level back.
        checkpointDue |= happening is LevelReached;
        unheard.Enqueue(() =>
        {
            foreach (var feature in Features)
                (feature as IListener<T>)?.On(player, happening);
        });
    }

    /// <summary>Tells the listeners what has happened, and the players of their new stats.</summary>
    internal void Settle()
    {
        while (unheard.Count > 0 || involved.Count > 0)
        {
            while (unheard.TryDequeue(out var tell))
                tell();

            Player[] players = [.. involved];
            involved.Clear();
            foreach (var player in players)
                player.RefreshStats();
        }
    }

    internal void Tick()
    {
        try
        {
            var now = Now;
            var seconds = (int)(now - lastSecond);
            lastSecond = now;
            for (var index = 0; seconds > 0 && index < Players.Online.Count; index++)
                Players.Online[index].Raise(new TimePassed(seconds));
            foreach (var feature in Features)
                feature.Tick();

            Settle();
            if (checkpointDue || Math.Abs(now - lastSave) >= SecondsBetweenSaves)
                Save();
            KeepSaves(now);
        }
        catch (Exception fault)
        {
            Report(fault);
        }

        Outbox.Release();
    }

    internal void Report(Exception fault)
    {
        Options.Log(fault.ToString());
        Options.OnFault(fault);
    }

    internal void Close()
    {
        using (database)
        using (Outbox.Codec)
            Save();
    }

    private sealed class UidCounter
    {
        public long Last;
    }
}

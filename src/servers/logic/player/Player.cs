namespace Kestmoor.Servers;

/// <summary>A role, whether or not anyone is playing it.</summary>
public sealed partial class Player
{
    internal Player(World world, long uid)
    {
        World = world;
        Uid = uid;
        Bag = new Bag(this);
    }

    public World World { get; }

    public long Uid { get; }

    /// <summary>The record that the client gets at login. It is saved by the rules of <see cref="State{T}"/>.</summary>
    public AccountInfo Info => State<AccountInfo>();

    public CommonData Common => Info.CommonData;

    public string Name => Info.Name!;

    public int Level => Info.Level;

    public Bag Bag { get; }

    public bool IsOnline => Connection is not null;

    internal Connection? Connection { get; set; }

    /// <summary>
    /// Returns the role's one object of a class, new at first. Its public fields are saved under the class's name, so a class
    /// that is renamed starts afresh. Ask for it anew in each request: a refusal replaces it.
    /// </summary>
    public T State<T>() where T : class, new() => World.Documents.Get<T>(Uid);

    /// <summary>Returns a copy of <see cref="State{T}"/> as the save file has it.</summary>
    public T Saved<T>() where T : class, new() => World.Documents.ReadSaved<T>(Uid);

    /// <summary>Sends a message if the player is online. During a request it arrives before the reply.</summary>
    public void Push(ISerializable message)
    {
        if (Connection is not null)
            World.Outbox.Hold(Connection, message);
    }

    /// <summary>Shows an error that concerns no request.</summary>
    public void Alert(string text, ErrorLevel level) => Push(new Refusal(text, level).Of(requestId: 0));

    /// <summary>Tells every <see cref="IListener{T}"/>, after the running handler and before its reply.</summary>
    public void Raise<T>(T happening) => World.Raise(this, happening);
}

using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Servers;

/// <summary>Listens on a loopback port and answers each request as one change of the world: wholly, or not at all.</summary>
public abstract class Server : IDisposable
{
    private readonly Socket listener;
    private readonly List<Connection> connections = [];
    private readonly Dictionary<int, Func<Connection, Frame, ISerializable>> handlers = [];

    private protected Server(World world, Socket listener)
    {
        World = world;
        this.listener = listener;
        Endpoint = (IPEndPoint)listener.LocalEndPoint!;
    }

    public IPEndPoint Endpoint { get; }

    public int ConnectionCount => connections.Count(connection => connection.IsOpen);

    /// <summary>The connections that are open.</summary>
    public IEnumerable<Connection> Connections => connections.Where(connection => connection.IsOpen);

    /// <summary>
    /// Plays a faulty server. It is told the id of every frame that arrives, heartbeats too, and returns true to leave it
    /// unanswered, or throws a <see cref="Refusal"/>.
    /// </summary>
    public Func<int, bool>? Ignores { get; set; }

    protected World World { get; }

    /// <summary>Pushes a message to everyone who is connected.</summary>
    public void Broadcast(ISerializable message) => connections.ForEach(connection => World.Outbox.Hold(connection, message));

    /// <summary>Closes every connection without a word, as a failing network would.</summary>
    public void CutConnections() => connections.ForEach(connection => connection.Dispose());

    public void Dispose()
    {
        CutConnections();
        listener.Dispose();
    }

    /// <summary>Adds the sockets on which something is awaited.</summary>
    internal void Watch(List<Socket> reading, List<Socket> writing)
    {
        reading.Add(listener);
        foreach (var connection in connections)
        {
            if (connection.IsOpen)
                reading.Add(connection.Socket);
            if (connection is { IsOpen: true, HasBacklog: true })
                writing.Add(connection.Socket);
        }
    }

    internal void Serve(List<Socket> readable)
    {
        if (readable.Contains(listener))
            Accept();

        for (var index = 0; index < connections.Count; index++)
        {
            var connection = connections[index];
            if (readable.Contains(connection.Socket))
                Read(connection);
            if (!connection.IsOpen)
            {
                connections.RemoveAt(index--);
                Forget(connection);
            }
        }
    }

    internal void Flush() => connections.ForEach(connection => connection.Flush());

    private protected void Route<TRequest>(Func<Connection, TRequest, ISerializable> handler)
        where TRequest : class, ISerializable, new()
    {
        if (!handlers.TryAdd(MessageIds.Of(typeof(TRequest)), (connection, frame) => handler(connection, frame.As<TRequest>())))
            throw new InvalidOperationException($"{typeof(TRequest).Name} has two handlers.");
    }

    /// <summary>Drops what was remembered of a connection that has closed.</summary>
    private protected abstract void Forget(Connection connection);

    private void Accept()
    {
        try
        {
            connections.Add(new Connection(listener.Accept(), World.Outbox.Codec));
        }
        catch (SocketException failure)
        {
            World.Options.Log($"{GetType().Name} could not accept a connection: {failure.Message}");
        }
    }

    private void Read(Connection connection)
    {
        try
        {
            connection.Receive();
            while (connection.IsOpen && connection.NextFrame() is { } frame)
                Answer(connection, frame);
        }
        catch (Exception malformed) when (malformed is InvalidDataException or DecodeException)
        {
            World.Options.Log($"{GetType().Name} closes a connection: {malformed.Message}");
            connection.Dispose();
        }
    }

    private void Answer(Connection connection, Frame frame)
    {
        try
        {
            if (Ignores?.Invoke(frame.Id) == true)
                return;

            if (frame.Id == MessageIds.Close)
                connection.Dispose();
            else if (frame.Id == MessageIds.Heartbeat)
                connection.Send(World.Outbox.Codec.Write(MessageIds.Heartbeat, []));
            else
                Handle(connection, frame);
        }
        catch (Refusal refusal)
        {
            Refuse(refusal);
        }
        catch (UnwritableSavesException unwritable)
        {
            // The world has told of it already, once for as long as it goes on.
            Refuse(new Refusal(unwritable.Refusal));
        }
        catch (DamagedDocumentException damaged)
        {
            Refuse(World.Damaged(damaged));
        }
        catch (Exception fault) when (fault is not DecodeException)
        {
            World.Report(fault);
            Refuse(new Refusal("服务器出了差错，请稍后再试"));
        }

        void Refuse(Refusal refusal) => connection.Send(World.Outbox.Codec.Write(refusal.Of(frame.Id)));
    }

    private void Handle(Connection connection, Frame frame)
    {
        if (!handlers.TryGetValue(frame.Id, out var handler))
        {
            World.Options.Log($"{GetType().Name} has no handler for request {frame.Id}.");
            throw new Refusal($"本地服务器不支持这项操作({frame.Id})");
        }

        World.Change(() => World.Outbox.Hold(connection, handler(connection, frame)));
    }
}

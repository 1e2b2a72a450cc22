using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using CommonProtocol;

namespace Kestmoor.Bots;

/// <summary>A bot's connection to one server. While it waits it pumps the servers, so it works on their thread.</summary>
public sealed class Line : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    private readonly LocalServers servers;
    private readonly Connection connection;

    public Line(LocalServers servers, IPEndPoint endpoint)
    {
        this.servers = servers;
        Codec = new FrameCodec(servers.World.Options.CipherKey, servers.World.Options.CipherIv);
        var socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(endpoint);
        connection = new Connection(socket, Codec);
    }

    /// <summary>Is told of every frame, in the order of arrival.</summary>
    public event Action<Frame>? Received;

    public FrameCodec Codec { get; }

    /// <summary>The frames that have arrived and that nobody has taken, the oldest first.</summary>
    public List<Frame> Inbox { get; } = [];

    public bool IsOpen => connection.IsOpen;

    /// <summary>Sends a request and returns its reply.</summary>
    /// <exception cref="Refusal">The server has refused.</exception>
    public TReply Ask<TReply>(ISerializable request) where TReply : class, ISerializable, new()
    {
        var answer = Exchange(request);
        if (answer.Id != MessageIds.Error)
            return answer.As<TReply>();

        var error = answer.As<ErrorCode>();
        throw new Refusal(error.Info ?? "", (ErrorLevel)error.Level);
    }

    /// <summary>Sends a request and returns the text of its refusal, or null if it was granted.</summary>
    public string? Refusal(ISerializable request) =>
        Exchange(request) is { Id: MessageIds.Error } refusal ? refusal.As<ErrorCode>().Info : null;

    /// <summary>Takes all pushes of a kind that the server has sent by now.</summary>
    public List<T> Take<T>() where T : class, ISerializable, new()
    {
        CatchUp();
        var id = MessageIds.Of(typeof(T));
        var taken = Inbox.FindAll(frame => frame.Id == id).ConvertAll(frame => frame.As<T>());
        Inbox.RemoveAll(frame => frame.Id == id);
        return taken;
    }

    /// <summary>Lets the servers catch up with the clock, and receives all that they have sent by then.</summary>
    public void CatchUp()
    {
        servers.Pump(TimeSpan.Zero);
        Send(Codec.Write(MessageIds.Heartbeat, []));
        Await(frame => frame.Id == MessageIds.Heartbeat);
    }

    public void Send(ReadOnlySpan<byte> bytes)
    {
        connection.Send(bytes);
        connection.Flush();
    }

    public void WaitUntil(Func<bool> done)
    {
        var started = Stopwatch.GetTimestamp();
        while (!done())
        {
            if (!IsOpen || Stopwatch.GetElapsedTime(started) > patience)
                throw new IOException(IsOpen ? "The server does not answer." : "The server has closed the connection.");

            connection.Flush();
            servers.Pump(TimeSpan.Zero);
            connection.Receive();
            while (connection.NextFrame() is { } frame)
            {
                Inbox.Add(frame);
                Received?.Invoke(frame);
            }
        }
    }

    public void Dispose()
    {
        connection.Dispose();
        Codec.Dispose();
    }

    private Frame Exchange(ISerializable request)
    {
        var id = MessageIds.Of(request.GetType());
        Send(Codec.Write(request));
        return Await(frame => frame.Id == id || (frame.Id == MessageIds.Error && frame.As<ErrorCode>().RpcCode == id));
    }

    private Frame Await(Predicate<Frame> wanted)
    {
        var earlier = Inbox.Count;
        WaitUntil(() => Inbox.FindIndex(earlier, wanted) >= 0);
        var index = Inbox.FindIndex(earlier, wanted);
        var frame = Inbox[index];
        Inbox.RemoveAt(index);
        return frame;
    }
}

using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// Stands between the client and a server, on the journey's thread. It hands the server's bytes on one piece a frame, cut at
/// random places or all that has come at once, so that frames reach the client split or joined; and it notes the id of each
/// frame that the client sends. It can also cut the lines as a failing network would: at a chosen byte, or at a chosen request.
/// </summary>
internal sealed class StreamRelay : IDisposable
{
    private const int HeaderSize = 8;

    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    // The server's bytes of a request's answer reach the relay within so many frames.
    private const int AnswerFrames = 10;

    private readonly Func<IPEndPoint> server;
    private readonly List<Line> lines = [];
    private readonly Random random = new(6);
    private readonly byte[] buffer = new byte[1 << 16];

    private int? budget;
    private (int Id, bool ServerGetsIt)? cutOn;

    public StreamRelay(IPEndPoint server)
        : this(() => server)
    {
    }

    /// <param name="server">Where each new line goes; asked when the client connects, so the server may start later.</param>
    public StreamRelay(Func<IPEndPoint> server)
    {
        this.server = server;
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
    }

    /// <summary>A numeric address, ":" and a port.</summary>
    public string Endpoint => listener.LocalEndPoint!.ToString()!;

    public int Port => ((IPEndPoint)listener.LocalEndPoint!).Port;

    /// <summary>For each connection so far, the ids of the frames that the client has sent on it.</summary>
    public List<List<int>> Sent => lines.ConvertAll(line => line.Ids.ToList());

    /// <summary>For each line that is not over, the client's port and the bytes handed on to the client so far.</summary>
    public IEnumerable<(int ClientPort, long Sent)> Passed =>
        from line in lines where !line.Ended select (line.ClientPort, line.Passed);

    /// <summary>The lines that have been cut so far.</summary>
    public int Cuts { get; private set; }

    /// <summary>Lets so many more of the server's bytes through to the client, and then cuts every line.</summary>
    public void CutAfter(int bytes) => budget = bytes;

    /// <summary>
    /// Cuts the line on which the client next sends a frame of this id: before the server has it, or once the server has
    /// answered it and the answer is lost on the way.
    /// </summary>
    public void CutOn(int id, bool serverGetsIt) => cutOn = (id, serverGetsIt);

    /// <summary>
    /// Answers in the server's place: it is told the id of each frame that the client sends, and returns the bytes that the
    /// client gets instead of the server's answer, or null to pass the frame on.
    /// </summary>
    public Func<int, byte[]?>? Answers { get; set; }

    /// <summary>Hands bytes to the client of the newest line, after what the server has sent so far.</summary>
    public void Inject(byte[] bytes) => lines.LastOrDefault(line => !line.Ended)?.ToClient.AddRange(bytes);

    /// <summary>Passes on what has come, and at most one piece to each client.</summary>
    public void Pump()
    {
        while (listener.Poll(0, SelectMode.SelectRead))
        {
            var upstream = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            var client = listener.Accept();
            client.NoDelay = true;
            try
            {
                upstream.Connect(server());
                lines.Add(new Line(client, upstream));
            }
            catch (SocketException)
            {
                // The server is down, so the client finds the line closed at once.
                upstream.Dispose();
                client.Dispose();
            }
        }

        foreach (var line in lines.Where(line => !line.Ended))
        {
            var clientIsThere = Read(line.Client, line.Unread);
            Note(line);
            line.Ended = !clientIsThere | !Read(line.Upstream, line.ToClient);
            if (line.Dying is { } frames)
            {
                line.ToClient.Clear();
                line.Dying = frames - 1;
                if (frames == 0)
                    Cut(line);
            }

            PassPiece(line);
            if (line.Ended)
                line.Close();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        lines.ForEach(line => line.Close());
    }

    /// <summary>Adds what has arrived; false once the other side has hung up.</summary>
    private bool Read(Socket socket, List<byte> into)
    {
        try
        {
            while (socket.Poll(0, SelectMode.SelectRead))
            {
                var count = socket.Receive(buffer);
                if (count == 0)
                    return false;
                into.AddRange(buffer.AsSpan(0, count));
            }

            return true;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    private void Note(Line line)
    {
        var unread = line.Unread;
        var frames = 0;
        var upstream = new List<byte>();
        while (line.Dying is null && unread.Count - frames >= HeaderSize)
        {
            var header = unread.GetRange(frames, HeaderSize).ToArray();
            var end = frames + 4 + BinaryPrimitives.ReadInt32LittleEndian(header);
            if (end > unread.Count)
                break;
            var id = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4));
            line.Ids.Add(id);
            if (cutOn is { } cut && cut.Id == id)
            {
                cutOn = null;
                line.Dying = cut.ServerGetsIt ? AnswerFrames : 0;
                if (!cut.ServerGetsIt)
                    break;
            }

            if (Answers?.Invoke(id) is { } answer)
                line.ToClient.AddRange(answer);
            else
                upstream.AddRange(unread.GetRange(frames, end - frames));
            frames = end;
        }

        if (upstream.Count > 0)
            line.Upstream.Send(upstream.ToArray());
        // Once the line is dying, nothing more of the client's reaches the server.
        unread.RemoveRange(0, line.Dying is null ? frames : unread.Count);
    }

    private void PassPiece(Line line)
    {
        var pending = line.ToClient;
        // A third of the pieces hold all that has come, several frames at times; the others a few bytes.
        var size = random.Next(3) == 0 ? pending.Count : Math.Min(pending.Count, random.Next(1, 12));
        size = Math.Min(size, budget ?? size);
        if (size > 0)
        {
            line.Passed += line.Client.Send(pending.GetRange(0, size).ToArray());
            pending.RemoveRange(0, size);
        }

        if (budget is { } left && (budget = left - size) == 0)
        {
            budget = null;
            lines.ForEach(Cut);
        }
    }

    private void Cut(Line line)
    {
        if (line.IsClosed)
            return;
        Cuts++;
        line.Ended = true;
        line.Close();
    }

    private sealed class Line(Socket client, Socket upstream)
    {
        public Socket Client { get; } = client;

        public Socket Upstream { get; } = upstream;

        public int ClientPort { get; } = ((IPEndPoint)client.RemoteEndPoint!).Port;

        public long Passed { get; set; }

        public List<int> Ids { get; } = [];

        public List<byte> Unread { get; } = [];

        public List<byte> ToClient { get; } = [];

        public bool Ended { get; set; }

        public bool IsClosed { get; private set; }

        /// <summary>While it is set, the line is being cut: it passes nothing on, and ends when this reaches 0.</summary>
        public int? Dying { get; set; }

        public void Close()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            Client.Dispose();
            Upstream.Dispose();
        }
    }
}

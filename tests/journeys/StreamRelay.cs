using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// Stands between the client and a server. It hands the server's bytes on cut at random places and joined with whatever
/// follows them closely, and notes the id of each frame that the client sends.
/// </summary>
internal sealed class StreamRelay : IDisposable
{
    private const int HeaderSize = 8;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly IPEndPoint server;
    private readonly List<List<int>> sent = [];
    private readonly List<Socket> sockets = [];

    public StreamRelay(IPEndPoint server)
    {
        this.server = server;
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>A numeric address, ":" and a port.</summary>
    public string Endpoint => listener.LocalEndpoint.ToString()!;

    /// <summary>For each connection so far, the ids of the frames that the client has sent on it.</summary>
    public List<List<int>> Sent
    {
        get
        {
            lock (sent)
                return sent.ConvertAll(ids => ids.ToList());
        }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (sockets)
            sockets.ForEach(socket => socket.Dispose());
    }

    private async Task Accept()
    {
        while (true)
        {
            Socket client, upstream;
            try
            {
                client = await listener.AcceptSocketAsync().ConfigureAwait(false);
                upstream = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                await upstream.ConnectAsync(server).ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                return;
            }

            client.NoDelay = true;
            List<int> ids = [];
            lock (sent)
                sent.Add(ids);
            lock (sockets)
                sockets.AddRange(client, upstream);
            var random = new Random(ids.GetHashCode());
            List<byte> unread = [];
            _ = Task.Run(() => Carry(client, upstream, (bytes, to) => Note(ids, unread, bytes, to)));
            _ = Task.Run(() => Carry(upstream, client, (bytes, to) => Recut(random, bytes, to)));
        }
    }

    private static void Carry(Socket from, Socket to, Action<List<byte>, Socket> pass)
    {
        var buffer = new byte[1 << 16];
        var pending = new List<byte>();
        try
        {
            for (int count; (count = from.Receive(buffer)) > 0;)
            {
                pending.AddRange(buffer.AsSpan(0, count));
                // What follows closely goes on with it.
                while (from.Poll(TimeSpan.FromMilliseconds(3), SelectMode.SelectRead) && (count = from.Receive(buffer)) > 0)
                    pending.AddRange(buffer.AsSpan(0, count));
                pass(pending, to);
                if (count == 0)
                    break;
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // One side has gone, and so the other goes too.
        }

        try
        {
            to.Shutdown(SocketShutdown.Both);
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // It had gone already.
        }
    }

    private void Note(List<int> ids, List<byte> unread, List<byte> pending, Socket to)
    {
        to.Send(pending.ToArray());
        unread.AddRange(pending);
        pending.Clear();
        var frames = 0;
        while (unread.Count - frames >= HeaderSize)
        {
            var header = unread.GetRange(frames, HeaderSize).ToArray();
            var end = frames + 4 + BinaryPrimitives.ReadInt32LittleEndian(header);
            if (end > unread.Count)
                break;
            lock (sent)
                ids.Add(BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)));
            frames = end;
        }

        unread.RemoveRange(0, frames);
    }

    private static void Recut(Random random, List<byte> pending, Socket to)
    {
        var bytes = pending.ToArray();
        pending.Clear();
        for (var at = 0; at < bytes.Length;)
        {
            // A third of the pieces hold all that is left, several frames at times; the others a few bytes.
            var size = random.Next(3) == 0 ? bytes.Length - at : Math.Min(bytes.Length - at, random.Next(1, 12));
            to.Send(bytes.AsSpan(at, size));
            at += size;
            // Without a pause, the pieces would meet again on their way.
            Thread.Sleep(1);
        }
    }
}

using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Servers;

/// <summary>One end of a framed connection. None of its members waits for the peer.</summary>
public sealed class Connection : IDisposable
{
    /// <summary>A peer that lets this much pile up has stopped reading.</summary>
    private const int LargestBacklog = 16 * 1024 * 1024;

    private readonly FrameCodec codec;
    private readonly ByteQueue incoming = new(), outgoing = new();

    public Connection(Socket socket, FrameCodec codec)
    {
        Socket = socket;
        this.codec = codec;
        socket.Blocking = false;
        socket.NoDelay = true;
        PeerPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
    }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The port at the peer's end.</summary>
    public int PeerPort { get; }

    /// <summary>The bytes that have come in so far.</summary>
    public long Received { get; private set; }

    /// <summary>The bytes that have gone out to the peer so far.</summary>
    public long Sent { get; private set; }

    /// <summary>The bytes of answers that wait for the peer to take them, since its side could take no more so far.</summary>
    public int Queued => outgoing.Waiting.Length;

    internal Socket Socket { get; }

    internal bool HasBacklog => !outgoing.Waiting.IsEmpty;

    /// <summary>Takes in what has arrived, or closes if the peer has.</summary>
    public void Receive()
    {
        if (!IsOpen)
            return;

        Span<byte> chunk = stackalloc byte[16 * 1024];
        var count = Socket.Receive(chunk, SocketFlags.None, out var error);
        Received += Math.Max(count, 0);
        if (count > 0)
            incoming.Append(chunk[..count]);
        else if (error != SocketError.WouldBlock)
            Dispose();
    }

    /// <summary>Returns the next frame that has arrived whole, if any.</summary>
    /// <exception cref="InvalidDataException">The peer has sent something that is no frame.</exception>
    public Frame? NextFrame()
    {
        var frame = codec.Read(incoming.Waiting, out var size);
        incoming.Drop(size);
        return frame;
    }

    /// <summary>Queues bytes for the next <see cref="Flush"/>.</summary>
    public void Send(ReadOnlySpan<byte> bytes) => outgoing.Append(bytes);

    /// <summary>Sends as much as the peer takes just now.</summary>
    public void Flush()
    {
        if (!IsOpen || !HasBacklog)
            return;

        var count = Socket.Send(outgoing.Waiting, SocketFlags.None, out var error);
        outgoing.Drop(count);
        Sent += count;
        if (error is not (SocketError.Success or SocketError.WouldBlock) || outgoing.Waiting.Length > LargestBacklog)
            Dispose();
    }

    public void Dispose()
    {
        IsOpen = false;
        Socket.Dispose();
    }
}

using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Kestmoor.Game;

/// <summary>
/// A <see cref="KcpConversation"/> with one server over a UDP socket, for one thread at a time. Neither data nor
/// acknowledgements wait for the next <see cref="Update"/>. There is no handshake: the link counts as connected until the server
/// fails to acknowledge.
/// </summary>
internal sealed class KcpLink : IDisposable
{
    private readonly byte[] datagram = new byte[ushort.MaxValue];
    private readonly TimeProvider clock;
    private readonly Socket socket;
    private readonly KcpConversation conversation;

    /// <exception cref="SocketException">The host is unknown or out of reach.</exception>
    public KcpLink(string host, int port, TimeProvider clock)
    {
        var address = Dns.GetHostAddresses(host).MinBy(address => address.AddressFamily)
            ?? throw new SocketException((int)SocketError.HostNotFound);
        this.clock = clock;
        conversation = new KcpConversation(BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(4)), Output);
        socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Connect(address, port);
        }
        catch (SocketException)
        {
            socket.Dispose();
            throw;
        }
    }

    public bool Connected => !conversation.IsDead;

    private uint Now => (uint)(clock.GetElapsedTime(0).Ticks / TimeSpan.TicksPerMillisecond);

    public void Send(byte[] bytes)
    {
        conversation.Send(bytes);
        Update();
    }

    /// <summary>Moves what has arrived of the stream into the buffer, without waiting, and returns the count.</summary>
    public int Receive(Span<byte> buffer)
    {
        while (socket.Poll(0, SelectMode.SelectRead))
            conversation.Input(datagram.AsSpan(0, socket.Receive(datagram)), Now);
        var count = conversation.Receive(buffer);
        Update();
        return count;
    }

    public void Update() => conversation.Flush(Now);

    public void Dispose() => socket.Dispose();

    private void Output(ReadOnlySpan<byte> bytes) => socket.Send(bytes);
}

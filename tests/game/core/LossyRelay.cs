/*
 * Stands between a client and the server as an unreliable network. Datagrams arrive at one socket,
 * are multiplied or lost, and wait in held until Pump sends them on in random order. Nothing moves
 * unless Pump is called.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Game.Tests;

/// <summary>Passes datagrams between one client and a server, dropping, doubling and reordering them both ways.</summary>
internal sealed class LossyRelay(EndPoint server) : IDisposable
{
    private readonly Socket socket = Bind();
    private readonly Random random = new(1);
    private readonly List<(byte[] Bytes, EndPoint To)> held = [];
    private EndPoint? client;

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public int Dropped { get; private set; }

    public static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    public static IEnumerable<(byte[] Bytes, EndPoint From)> Arrivals(Socket socket)
    {
        while (socket.Available > 0)
        {
            // Datagrams must fit into 2000 bytes.
            var bytes = new byte[2000];
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            // The tuple is built from left to right, so ReceiveFrom has set the sender before it
            // is returned.
            yield return (bytes[..socket.ReceiveFrom(bytes, ref from)], from);
        }
    }

    public void Pump()
    {
        foreach (var (bytes, from) in Arrivals(socket))
        {
            // The server learns of the relay only through a forwarded datagram, so the first
            // sender is the client.
            client ??= from;
            // A quarter is lost, a quarter doubled and half passes once.
            var copies = random.Next(4) switch { 0 => 0, 1 => 2, _ => 1 };
            Dropped += copies == 0 ? 1 : 0;
            held.AddRange(Enumerable.Repeat((bytes, from.Equals(server) ? client : server), copies));
        }

        // Half of them stay behind, for later ones to overtake.
        for (var count = (held.Count + 1) / 2; count > 0; count--)
        {
            // The count is rounded up: of five, three leave, and a single one is never stuck.
            var index = random.Next(held.Count);
            socket.SendTo(held[index].Bytes, held[index].To);
            held.RemoveAt(index);
        }
    }

    public void Dispose() => socket.Dispose();
}

/*
 * Listens on a loopback port of the system's choosing and hands each caller to the test as a Peer.
 * Refuse and Listen switch the same Port between refusing and accepting, while accepted peers stay
 * open until Dispose.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Game.Tests;

/// <summary>A port on loopback. While it is not listening, it refuses connections.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly List<Peer> peers = [];
    private Socket listener = Bind(0);

    public ScriptedServer()
    {
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        Listen();
    }

    public int Port { get; }

    /// <summary>
    /// A listening socket is readable when a connection waits, and the zero time-out keeps this
    /// from blocking. Accept does block without a caller.
    /// </summary>
    public bool HasCaller => listener.Poll(0, SelectMode.SelectRead);

    public void Listen() => listener.Listen();

    public void Refuse()
    {
        listener.Dispose();
        // Binding again without listening holds the port number while callers are turned away.
        listener = Bind(Port);
    }

    public Peer Accept()
    {
        peers.Add(new Peer(listener.Accept()));
        return peers[^1];
    }

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        listener.Dispose();
    }

    private static Socket Bind(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return socket;
    }
}

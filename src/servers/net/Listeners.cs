using System.Net;
using System.Net.Sockets;

namespace Kestmoor.Servers;

/// <summary>Opens the servers' ports. A client that reconnects expects them where they were, so they are remembered.</summary>
internal static class Listeners
{
    /// <param name="port">The port to listen on, or 0 for last time's if that is free, and else for any.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static Socket Open(World world, string name, int port)
    {
        var lastPorts = world.Shared<LastPorts>().ByServer;
        var listener = port != 0 ? TryOpen(port) : TryOpen(lastPorts.GetValueOrDefault(name)) ?? TryOpen(0);
        if (listener is null)
            throw new IOException($"The {name} server cannot listen on port {port}.");

        lastPorts[name] = ((IPEndPoint)listener.LocalEndPoint!).Port;
        return listener;
    }

    /// <summary>Readies the reading of the remembered ports, the first document that the servers read.</summary>
    public static void Prepare() => Documents.Prepare<LastPorts>();

    private static Socket? TryOpen(int port)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
            return listener;
        }
        catch (SocketException)
        {
            listener.Dispose();
            return null;
        }
    }

    private sealed class LastPorts
    {
        public Dictionary<string, int> ByServer = [];
    }
}

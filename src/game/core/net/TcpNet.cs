using System.Net;

namespace Kestmoor.Game;

/// <summary>Frames over TCP, to a server with a numeric address.</summary>
public sealed class TcpNet : FrameNet
{
    private TcpNet(string addr, int port, Node owner) : base(addr, port, owner, heartBeatLimit: 4)
    {
    }

    /// <summary>Starts to connect. The owner becomes a top-level node that outlasts scenes.</summary>
    public static TcpNet NewInstance(string addr, int port, Node owner, Action? connected)
    {
        var net = new TcpNet(addr, port, owner);
        net.ConnectToServer(connected);
        return net;
    }

    private protected override IChannel Open(FrameParser parser) =>
        new TcpChannel(new IPEndPoint(IPAddress.Parse(Addr), Port), parser);
}

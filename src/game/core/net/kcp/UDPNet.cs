namespace Kestmoor.Game;

/// <summary>Frames over KCP, a reliable stream on UDP, to a server with a name or an address.</summary>
public sealed class UDPNet : FrameNet
{
    private UDPNet(string addr, int port, Node owner) : base(addr, port, owner, heartBeatLimit: 3)
    {
    }

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static UDPNet NewInstance(string addr, int port, Node owner, Action? connected)
    {
        var net = new UDPNet(addr, port, owner);
        net.ConnectToServer(connected);
        return net;
    }

    /// <summary>Returns the low 16 bits of the port that was given.</summary>
    public override int GetNetPort() => (ushort)Port;

    /// <inheritdoc cref="FrameNet.RegistFunc"/>
    public void RegisterFunc(int msgId, Action<byte[]?> handler) => RegistFunc(msgId, handler);

    private protected override IChannel Open(FrameParser parser) =>
        new KcpChannel(new KcpLink(Addr, GetNetPort(), Stage.Current.Clock), parser);
}

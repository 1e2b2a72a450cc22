namespace Kestmoor.Game;

/// <summary>Records over KCP.</summary>
public sealed class SocketUdp : TypedSocket
{
    private SocketUdp(UDPNet netSupport) : base(netSupport)
    {
    }

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static SocketUdp NewInstance(string addr, int port, Node owner, Action? connected) =>
        new(UDPNet.NewInstance(addr, port, owner, connected));
}

namespace Kestmoor.Game;

/// <summary>Records over TCP: the connection that every service uses.</summary>
public sealed class SocketTcp : TypedSocket
{
    private SocketTcp(TcpNet netSupport) : base(netSupport)
    {
    }

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static SocketTcp NewInstance(string addr, int port, Node owner, Action? connected) =>
        new(TcpNet.NewInstance(addr, port, owner, connected));
}

namespace Kestmoor.Game;

/// <summary>Records over KCP.</summary>
public sealed class SocketUdp : TypedSocket
{
    private readonly byte[] key = CipherBytes(GameHost.Settings.CipherKey);
    private readonly byte[] iv = CipherBytes(GameHost.Settings.CipherIv);

    private SocketUdp(UDPNet netSupport) : base(netSupport)
    {
    }

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static SocketUdp NewInstance(string addr, int port, Node owner, Action? connected) =>
        new(UDPNet.NewInstance(addr, port, owner, connected));

    private protected override byte[]? Encipher(byte[] plain) => UtilsExtend.EncryptFromBytes(plain, key, iv);
}

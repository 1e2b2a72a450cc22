namespace Kestmoor.Game;

/// <summary>Records over TCP: the connection that every service uses.</summary>
public sealed class SocketTcp : TypedSocket
{
    // Every connection enciphers with the same two settings.
    private static readonly byte[] key = CipherBytes(GameHost.Settings.CipherKey);
    private static readonly byte[] iv = CipherBytes(GameHost.Settings.CipherIv);

    private SocketTcp(TcpNet netSupport) : base(netSupport)
    {
    }

    /// <inheritdoc cref="TcpNet.NewInstance"/>
    public static SocketTcp NewInstance(string addr, int port, Node owner, Action? connected) =>
        new(TcpNet.NewInstance(addr, port, owner, connected));

    private protected override byte[]? Encipher(byte[] plain) => UtilsExtend.EncryptFromBytes(plain, key, iv);
}

using System.Text;

namespace Kestmoor.Game;

/// <summary>The cipher shared with the servers, as a connection deciphers. Any thread may use it; a failure gives null.</summary>
internal sealed class FrameCipher(HostSettings settings)
{
    private readonly byte[] key = Encoding.ASCII.GetBytes(settings.CipherKey);
    private readonly byte[] iv = Encoding.ASCII.GetBytes(settings.CipherIv);

    public byte[]? Decipher(byte[] payload) => payload is [] ? payload : UtilsExtend.DecryptFromBytes(payload, key, iv);
}

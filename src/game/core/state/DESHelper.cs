using System.Buffers.Text;
using System.Text;

namespace Kestmoor.Game;

/// <summary>Enciphers texts to Base64 and back, under a key of their own. A failure gives null.</summary>
public static class DESHelper
{
    private static byte[] Key => Encoding.ASCII.GetBytes(GameHost.Settings.TextCipherKey);

    private static byte[] Iv => Encoding.ASCII.GetBytes(GameHost.Settings.TextCipherIv);

    public static string? DesEncrypt(string text) =>
        Encoding.UTF8.GetBytes(text).EncryptFromBytes(Key, Iv) is { } secret ? Convert.ToBase64String(secret) : null;

    /// <param name="text">May have "_%_" in place of "/" and "-%-" in place of "#", as in a web address.</param>
    public static string? DesDecrypt(string text)
    {
        var base64 = text.Replace("_%_", "/").Replace("-%-", "#");
        return Base64.IsValid(base64) && Convert.FromBase64String(base64).DecryptFromBytes(Key, Iv) is { } plain
            ? Encoding.UTF8.GetString(plain)
            : null;
    }
}

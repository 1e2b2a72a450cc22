using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Game;

// Any thread may call these. Mind the byte orders: "BigEnd" means that the big end comes last.
public static partial class UtilsExtend
{
    /// <summary>Returns four bytes, the least significant first.</summary>
    public static byte[] IntoBytesBigEnd(this int num)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, num);
        return bytes;
    }

    /// <summary>Reads the first four bytes, the least significant first.</summary>
    public static int BytesToIntBigEnd(this byte[] data) => BinaryPrimitives.ReadInt32LittleEndian(data);

    /// <summary>Returns four bytes, the most significant first.</summary>
    public static byte[] IntToBytesLittEnd(this int value) => IntoBytesBigEnd(BinaryPrimitives.ReverseEndianness(value));

    /// <inheritdoc cref="IntToBytesLittEnd"/>
    public static byte[] IntToBytes(this int value) => IntToBytesLittEnd(value);

    /// <summary>Reads exactly four bytes, the most significant first. Any other length gives 0.</summary>
    public static int BytesToIntLittEnd(this byte[] src) =>
        src.Length == sizeof(int) ? BinaryPrimitives.ReadInt32BigEndian(src) : 0;

    /// <inheritdoc cref="BytesToIntLittEnd"/>
    public static int BytesToInt(this byte[] src) => BytesToIntLittEnd(src);

    public static int SingleToInt32Bits(float value) => BitConverter.SingleToInt32Bits(value);

    public static float Int32BitsToSingle(int value) => BitConverter.Int32BitsToSingle(value);

    public static string ToBase64(this byte[] bys) => Convert.ToBase64String(bys);

    public static byte[] Base64ToBytes(this string base64String) => Convert.FromBase64String(base64String);

    public static string ByesToHex(this byte[]? by) => Convert.ToHexStringLower(by ?? []);

    /// <summary>Returns the MD5 digest of a text, its bytes read as UTF-8 rather than written in hexadecimal.</summary>
    public static string MD5Encrypt(this string strText) =>
        Encoding.UTF8.GetString(MD5.HashData(Encoding.UTF8.GetBytes(strText)));

    /// <summary>Enciphers with DES in CBC mode and PKCS#7 padding. A failure is logged and gives null.</summary>
    public static byte[]? EncryptFromBytes(this byte[] cryptBytes, byte[] tmpkey, byte[] tmpiv) =>
        WithCipher(cryptBytes, tmpkey, cipher => cipher.EncryptCbc(cryptBytes, tmpiv));

    /// <summary>Undoes <see cref="EncryptFromBytes"/>. A failure is logged and gives null.</summary>
    public static byte[]? DecryptFromBytes(this byte[] cryptBytes, byte[] tmpkey, byte[] tmpiv) =>
        WithCipher(cryptBytes, tmpkey, cipher => cipher.DecryptCbc(cryptBytes, tmpiv));

    private static byte[]? WithCipher(byte[] input, byte[] key, Func<DES, byte[]> transform)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(input);
            using var cipher = DES.Create();
            cipher.Key = key;
            return transform(cipher);
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            Log.Error(exception.ToString());
            return null;
        }
    }
}

using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kestmoor.Servers;

/// <summary>
/// Writes and reads frames: a 32-bit length of all that follows, a 32-bit message id, and a record in DES-CBC, if there is one.
/// </summary>
public sealed class FrameCodec : IDisposable
{
    private const int FieldSize = sizeof(int), HeaderSize = 2 * FieldSize;
    private const int LargestFrame = 3 * 1024 * 1024;

    private readonly DES cipher = DES.Create();
    private readonly byte[] iv;

    /// <exception cref="ArgumentException">The key or the IV is not eight ASCII characters.</exception>
    public FrameCodec(string key, string iv)
    {
        if (key.Length != 8 || iv.Length != 8 || !Ascii.IsValid(key + iv))
            throw new ArgumentException("The cipher's key and IV must be eight ASCII characters each.");

        cipher.Key = Encoding.ASCII.GetBytes(key);
        this.iv = Encoding.ASCII.GetBytes(iv);
    }

    public byte[] Write(ISerializable record) => Write(MessageIds.Of(record.GetType()), Proto.Marshal(record));

    public byte[] Write(int id, byte[] record)
    {
        var payload = record.Length == 0 ? [] : cipher.EncryptCbc(record, iv);
        var frame = new byte[HeaderSize + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, FieldSize + payload.Length);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(FieldSize), id);
        payload.CopyTo(frame, HeaderSize);
        return frame;
    }

    /// <summary>Returns the frame at the start of the data, or null while some of it is still to come.</summary>
    /// <exception cref="InvalidDataException">The data is no frame.</exception>
    public Frame? Read(ReadOnlySpan<byte> data, out int size)
    {
        size = 0;
        if (data.Length < FieldSize)
            return null;

        var length = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (length is < FieldSize or > LargestFrame - FieldSize)
            throw new InvalidDataException("A frame has an impossible length.");
        if (data.Length < FieldSize + length)
            return null;

        size = FieldSize + length;
        return new Frame(BinaryPrimitives.ReadInt32LittleEndian(data[FieldSize..]), Decipher(data[HeaderSize..size]));
    }

    public void Dispose() => cipher.Dispose();

    private byte[] Decipher(ReadOnlySpan<byte> payload)
    {
        try
        {
            return payload.IsEmpty ? [] : cipher.DecryptCbc(payload, iv);
        }
        catch (CryptographicException broken)
        {
            throw new InvalidDataException("A frame cannot be deciphered.", broken);
        }
    }
}

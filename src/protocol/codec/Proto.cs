using System.Diagnostics.CodeAnalysis;

namespace Serializer;

/// <summary>Turns records into payloads and back. Calls share nothing, so any thread may make them.</summary>
/// <remarks>
/// A record is a varint header, a 32-bit length and a body. The header is 0 for the null record, and nothing follows it;
/// otherwise it is the presence bits (bit i for field i) times two, plus one. The length is that of the body, plus one. The body
/// is the values of the present fields in order. A field is absent when it is 0, false, the empty text, a null record, or a null
/// or empty collection. Numbers are fixed-width and little-endian; texts (UTF-8) and collections start with a varint count.
/// </remarks>
public static class Proto
{
    /// <summary>Returns the bytes of the record; null is the single byte 0.</summary>
    public static byte[] Marshal(ISerializable? serializable)
    {
        var writer = new BinaryWriter(ByteOrder.LittleEndian);
        writer.writeStruct(serializable);
        var bytes = writer.ToBytes();
        writer.Release();
        return bytes;
    }

    /// <summary>Reads the record at the start of the data, or null for the null record. Later bytes are ignored.</summary>
    /// <exception cref="DecodeException">The data is malformed; <paramref name="serializable"/> is left null.</exception>
    public static void Unmarshal<T>(byte[] data, out T? serializable) where T : class, ISerializable, new()
    {
        serializable = null;
        serializable = new BinaryReader(data, ByteOrder.LittleEndian).readStruct<T>();
    }

    /// <summary>Returns a deep copy as a receiver would see it: null texts become empty and empty ones null.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static T? DeppCopy<T>(T? t) where T : class, ISerializable, new()
    {
        Unmarshal(Marshal(t), out T? copy);
        return copy;
    }
}

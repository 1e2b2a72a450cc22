using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Serializer;

public sealed partial class BinaryReader
{
    private long BytesLeft => mBuffer.Length - mPosition;

    public byte GetUint8() => Take(sizeof(byte))[0];

    public ushort GetUint16()
    {
        var value = BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));
        return mByteOrder == ByteOrder.BigEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    public uint GetUint32()
    {
        var value = BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));
        return mByteOrder == ByteOrder.BigEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    public ulong GetUint64()
    {
        var value = BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));
        return mByteOrder == ByteOrder.BigEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    /// <summary>Reads this many bytes into the start of the buffer. Bytes that it cannot hold fail the decoding.</summary>
    public void GetArray(ref byte[] buffer, ulong length)
    {
        var bytes = Take((int)Math.Min(length, int.MaxValue));
        if (bytes.Length > buffer.Length)
            throw Malformed("the bytes do not fit their buffer");
        bytes.CopyTo(buffer);
    }

    /// <summary>Moves by this many bytes, to a place that must lie within the data.</summary>
    public void SkipByte(long length)
    {
        if (length > BytesLeft || length < -mPosition)
            throw Malformed("a skip leaves the data");
        mPosition += length;
    }

    /// <summary>Returns the float made of up to four bytes, least significant first; missing bytes are 0.</summary>
    internal static float ToFloat(byte[] data)
    {
        Span<byte> bytes = [0, 0, 0, 0];
        data.CopyTo(bytes);
        return BinaryPrimitives.ReadSingleLittleEndian(bytes);
    }

    /// <summary>Consumes this many bytes. Every read goes through here, so none can leave the data.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(int count)
    {
        var start = mPosition;
        if (start + count > mBuffer.Length)
            throw Malformed("the data ends within a value");
        mPosition = start + count;
        return new(mBuffer, (int)start, count);
    }
}

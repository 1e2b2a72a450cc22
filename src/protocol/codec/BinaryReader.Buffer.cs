using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Serializer;

public sealed partial class BinaryReader
{
    private long BytesLeft => mBuffer.Length - mPosition;

    /// <summary>Whether the data's byte order differs from this machine's, so that each number is turned round.</summary>
    private bool Reversed => (mByteOrder == ByteOrder.BigEndian) == BitConverter.IsLittleEndian;

    public byte GetUint8() => Take(sizeof(byte));

    public ushort GetUint16()
    {
        var value = Unsafe.ReadUnaligned<ushort>(ref Take(sizeof(ushort)));
        return Reversed ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    public uint GetUint32()
    {
        var value = Unsafe.ReadUnaligned<uint>(ref Take(sizeof(uint)));
        return Reversed ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    public ulong GetUint64()
    {
        var value = Unsafe.ReadUnaligned<ulong>(ref Take(sizeof(ulong)));
        return Reversed ? BinaryPrimitives.ReverseEndianness(value) : value;
    }

    /// <summary>Reads this many bytes into the start of the buffer. Bytes that it cannot hold fail the decoding.</summary>
    public void GetArray(ref byte[] buffer, ulong length)
    {
        var bytes = TakeSpan((int)Math.Min(length, int.MaxValue));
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

    /// <summary>
    /// Consumes this many bytes and returns the first. Every read goes through here or <see cref="TakeSpan"/>, so none can
    /// leave the data: the position never leaves 0 to the data's length, and this test keeps it there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte Take(int count)
    {
        var start = mPosition;
        if (start > mBuffer.Length - count)
            throw EndsWithinValue();
        mPosition = start + count;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(mBuffer), (nint)start);
    }

    /// <summary>Consumes this many bytes, as <see cref="Take"/> does, and returns them all.</summary>
    private ReadOnlySpan<byte> TakeSpan(int count)
    {
        var start = mPosition;
        if (start > mBuffer.Length - count)
            throw EndsWithinValue();
        mPosition = start + count;
        return new(mBuffer, (int)start, count);
    }

    // Kept out of line, so that the reads that are inlined stay small.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private DecodeException EndsWithinValue() => Malformed("the data ends within a value");
}

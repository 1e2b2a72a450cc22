using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Serializer;

public sealed partial class BinaryWriter
{
    /// <summary>
    /// Drops the bytes written and starts again in a buffer of this size; the presence bits stay. A buffer of no bytes is
    /// refused, since it could never grow by doubling.
    /// </summary>
    [MemberNotNull(nameof(mBuffer))]
    public void Reset(uint size)
    {
        ArgumentOutOfRangeException.ThrowIfZero(size);
        mBuffer = new byte[size];
        mPosition = 0;
    }

    /// <summary>Returns a copy of the bytes written.</summary>
    public byte[] ToBytes() => mBuffer.AsSpan(0, (int)mPosition).ToArray();

    public void PutUint8(byte value) => putByte(value);

    public void PutUint16(ushort value) => Store(Append(sizeof(ushort)), value);

    public void PutUint32(uint value) => Store(Append(sizeof(uint)), value);

    public void PutUint64(ulong value) => Store(Append(sizeof(ulong)), value);

    internal void putByte(byte value) => Append(sizeof(byte))[0] = value;

    internal void SetUint8(long offset, byte value) => mBuffer[offset] = value;

    internal void SetUint16(long offset, ushort value) => Store(mBuffer.AsSpan((int)offset), value);

    internal void SetUint32(long offset, uint value) => Store(mBuffer.AsSpan((int)offset), value);

    /// <summary>Overwrites eight bytes with the 32-bit value, zero-extended.</summary>
    internal void SetUint64(long offset, uint value) => Store(mBuffer.AsSpan((int)offset), (ulong)value);

    private void Store(Span<byte> bytes, ushort value) =>
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    private void Store(Span<byte> bytes, uint value) =>
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    private void Store(Span<byte> bytes, ulong value) =>
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    private bool Reversed => mByteOrder == ByteOrder.BigEndian;

    /// <summary>Extends the output by this many bytes and returns them to be filled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Append(int count)
    {
        var start = mPosition;
        if (start + count > mBuffer.Length)
            Grow(start + count);
        mPosition = start + count;
        return mBuffer.AsSpan((int)start, count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(long needed)
    {
        long capacity = mBuffer.Length;
        while (capacity < needed)
            capacity *= 2;
        Array.Resize(ref mBuffer, checked((int)capacity));
    }
}

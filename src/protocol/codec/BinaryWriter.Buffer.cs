using System.Buffers;
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        var old = mBuffer;
        mBuffer = Take(checked((int)size));
        mPosition = 0;
        if (old is not null)
            Give(old);
    }

    /// <summary>Hands the buffer back to be used by the next writer; this writer must not be used again.</summary>
    internal void Release()
    {
        Give(mBuffer);
        mBuffer = null!;
    }

    /// <summary>Returns a copy of the bytes written.</summary>
    public byte[] ToBytes()
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)mPosition);
        mBuffer.AsSpan(0, bytes.Length).CopyTo(bytes);
        return bytes;
    }

    public void PutUint8(byte value) => putByte(value);

    public void PutUint16(ushort value) =>
        Unsafe.WriteUnaligned(ref Append(sizeof(ushort)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    public void PutUint32(uint value) =>
        Unsafe.WriteUnaligned(ref Append(sizeof(uint)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    public void PutUint64(ulong value) =>
        Unsafe.WriteUnaligned(ref Append(sizeof(ulong)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    internal void putByte(byte value) => Append(sizeof(byte)) = value;

    internal void SetUint8(long offset, byte value) => mBuffer[offset] = value;

    internal void SetUint16(long offset, ushort value) => Set(offset, value);

    internal void SetUint32(long offset, uint value) => Set(offset, value);

    /// <summary>Overwrites eight bytes with the 32-bit value, zero-extended.</summary>
    internal void SetUint64(long offset, uint value) => Set(offset, (ulong)value);

    /// <summary>Whether the output's byte order differs from this machine's, so that each number is turned round.</summary>
    private bool Reversed => (mByteOrder == ByteOrder.BigEndian) == BitConverter.IsLittleEndian;

    /// <summary>
    /// Extends the output by this many bytes and returns the first of them to be filled. The position never leaves 0 to the
    /// buffer's length, and the buffer grows first when the bytes would pass its end, so they always lie within it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte Append(int count)
    {
        var (buffer, start) = (mBuffer, mPosition);
        if (start > buffer.Length - count)
            buffer = Grow(start + count);
        mPosition = start + count;
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(buffer), (nint)start);
    }

    /// <summary>Overwrites the bytes at an offset already written with a number, in the output's byte order.</summary>
    /// <remarks>
    /// Every record's length is patched through here, so it stays a plain store into the bytes (still checked to lie within
    /// the buffer), small enough to be inlined into each record's operations.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Set(long offset, uint value) =>
        MemoryMarshal.Write(mBuffer.AsSpan((int)offset, sizeof(uint)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    private void Set(long offset, ushort value) =>
        MemoryMarshal.Write(mBuffer.AsSpan((int)offset, sizeof(ushort)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    private void Set(long offset, ulong value) =>
        MemoryMarshal.Write(mBuffer.AsSpan((int)offset, sizeof(ulong)), Reversed ? BinaryPrimitives.ReverseEndianness(value) : value);

    /// <summary>Extends the output by this many bytes, as <see cref="Append"/> does, and returns them all.</summary>
    private Span<byte> AppendSpan(int count)
    {
        var start = mPosition;
        if (start > mBuffer.Length - count)
            Grow(start + count);
        mPosition = start + count;
        return mBuffer.AsSpan((int)start, count);
    }

    /// <summary>Doubles the buffer until it holds this many bytes, and returns it.</summary>
    /// <remarks>Only the bytes written are copied, and the new ones are not cleared: each is written before it is read.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private byte[] Grow(long needed)
    {
        long capacity = mBuffer.Length;
        while (capacity < needed)
            capacity *= 2;
        var (old, buffer) = (mBuffer, Take(checked((int)capacity)));
        old.AsSpan(0, (int)mPosition).CopyTo(buffer);
        Give(old);
        return mBuffer = buffer;
    }

    /// <summary>Returns a buffer of exactly this many bytes, not cleared.</summary>
    /// <remarks>
    /// Buffers of the sizes that doubling from a power of two gives are shared between writers, so that a message costs no
    /// allocation but its result: clearing the new buffers had been a tenth of encoding a battle report.
    /// </remarks>
    private static byte[] Take(int size) =>
        Shared(size) ? ArrayPool<byte>.Shared.Rent(size) : GC.AllocateUninitializedArray<byte>(size);

    private static void Give(byte[] buffer)
    {
        if (Shared(buffer.Length))
            ArrayPool<byte>.Shared.Return(buffer);
    }

    // The shared pool hands out exactly these sizes; a smaller one would come back larger than asked.
    private static bool Shared(int size) => size >= 16 && BitOperations.IsPow2(size);
}

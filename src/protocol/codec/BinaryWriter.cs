using System.Runtime.CompilerServices;
using System.Text;

namespace Serializer;

/// <summary>Builds the bytes of one record, in the format that <see cref="Proto"/> describes.</summary>
/// <remarks>
/// A <c>write</c> step appends a value. The generator builds the public members on them: a <c>Write</c> member takes the next
/// presence bit and appends its value only when that bit is set; a <c>LuaWrite</c> member leaves the bits to its caller.
/// </remarks>
public sealed partial class BinaryWriter
{
    private const uint InitialCapacity = 256;

    private byte[] mBuffer;
    private long mPosition;
    private readonly ByteOrder mByteOrder;
    private ulong mFlag;
    private ulong mOrder;

    public BinaryWriter(ByteOrder byteOrder)
    {
        mByteOrder = byteOrder;
        Reset();
        Reset(InitialCapacity);
    }

    /// <summary>Starts the presence bits of a new record; the bytes written stay.</summary>
    public void Reset()
    {
        mFlag = 0;
        mOrder = 1;
    }

    /// <summary>Assigns the next field's presence bit, which is set unless the field is to be ignored.</summary>
    /// <remarks>
    /// Both fields are stored whatever the flag, without a branch, so that the compiler can keep them in registers from one
    /// field's call to the next.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Detect(bool ignore)
    {
        var order = mOrder;
        mFlag |= order & ((ulong)Unsafe.BitCast<bool, byte>(ignore) - 1);
        mOrder = order << 1;
    }

    /// <summary>Returns the presence bits not yet taken; bit 0 is that of the next field to be written.</summary>
    public ulong GetFlag() => mFlag;

    public void SetFlag(ulong flag) => mFlag = flag;

    /// <summary>Returns the weight of the bit that the next <see cref="Detect"/> assigns.</summary>
    public ulong GetOrder() => mOrder;

    public void SetOrder(ulong order) => mOrder = order;

    /// <summary>Takes the next presence bit, for a caller that drives the bits itself.</summary>
    public bool LuaIsSerialize() => isSerialize();

    /// <summary>Appends a varint, taking no presence bit.</summary>
    public void LuaWriteLength(ulong length) => writeLength(length);

    /// <summary>Returns the float's IEEE 754 bit pattern.</summary>
    public static int SingleToInt32Bits(float value) => BitConverter.SingleToInt32Bits(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool isSerialize()
    {
        var flag = mFlag;
        mFlag = flag >> 1;
        return (flag & 1) != 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void writeLength(ulong length)
    {
        // Most counts and headers take one byte, and the rest of the headers two.
        if (length <= Varint.GroupMask)
        {
            putByte((byte)length);
        }
        else if (length >> (2 * Varint.GroupBits) == 0)
        {
            putByte((byte)(length | Varint.MoreFollows));
            putByte((byte)(length >> Varint.GroupBits));
        }
        else
        {
            WriteLongLength(length);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WriteLongLength(ulong length)
    {
        for (var i = 0; i < Varint.MaxBytes; i++, length >>= Varint.GroupBits)
        {
            if (length <= Varint.GroupMask)
            {
                putByte((byte)length);
                return;
            }

            putByte((byte)(length | Varint.MoreFollows));
        }
    }

    internal void writeBool(bool value) => putByte(value ? (byte)1 : (byte)0);

    internal void writeByte(byte value) => putByte(value);

    internal void writeInt16(short value) => PutUint16((ushort)value);

    internal void writeUInt16(ushort value) => PutUint16(value);

    internal void writeInt32(int value) => PutUint32((uint)value);

    internal void writeUInt32(uint value) => PutUint32(value);

    internal void writeInt64(long value) => PutUint64((ulong)value);

    internal void writeUInt64(ulong value) => PutUint64(value);

    internal void writeFloat32(float value) => PutUint32((uint)SingleToInt32Bits(value));

    internal void writeFloat64(double value) => PutUint64(BitConverter.DoubleToUInt64Bits(value));

    internal void writeEnum<T>(T value) where T : struct, Enum => PutUint32(Unsafe.BitCast<T, uint>(value));

    internal void writeString(string? value)
    {
        var count = Encoding.UTF8.GetByteCount(value.AsSpan());
        writeLength((ulong)count);
        Encoding.UTF8.GetBytes(value, AppendSpan(count));
    }

    /// <remarks>Inlined, so that where the class is known its operations are called without a lookup.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void writeStruct<T>(T? value) where T : class, ISerializable
    {
        if (value is null)
        {
            WriteNullRecord();
            return;
        }

        var (outerFlag, outerOrder) = (mFlag, mOrder);
        Reset();
        value.Detect(this);
        var lengthAt = OpenBody(mFlag << 1 | 1);
        value.Serialize(this);
        var bodyLength = mPosition - lengthAt - sizeof(uint);
        SetUint32(lengthAt, (uint)bodyLength + 1);
        (mFlag, mOrder) = (outerFlag, outerOrder);
    }

    // Rare, and called rather than inlined, so that each record's write inlines less.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void WriteNullRecord() => writeLength(0);

    /// <summary>Appends a record's header and a placeholder for its length, and returns where the length goes.</summary>
    /// <remarks>
    /// A header of one or two bytes (a record whose present fields are among its first 13) and the placeholder are appended
    /// at once, which grows the buffer exactly when appending them one by one would.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private long OpenBody(ulong header)
    {
        if (header >> (2 * Varint.GroupBits) != 0)
            return OpenLongBody(header);

        var count = header <= Varint.GroupMask ? 1 : 2;
        ref var bytes = ref Append(count + sizeof(uint));
        bytes = (byte)(header | (count == 1 ? 0u : Varint.MoreFollows));
        Unsafe.Add(ref bytes, 1) = (byte)(header >> Varint.GroupBits);
        Unsafe.WriteUnaligned(ref Unsafe.Add(ref bytes, count), 0u);
        return mPosition - sizeof(uint);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private long OpenLongBody(ulong header)
    {
        writeLength(header);
        var lengthAt = mPosition;
        PutUint32(0);
        return lengthAt;
    }
}

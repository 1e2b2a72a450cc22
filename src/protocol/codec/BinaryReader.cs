using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Serializer;

/// <summary>Reads one record, in the format that <see cref="Proto"/> describes, from an array that it never changes.</summary>
/// <remarks>
/// A <c>read</c> step consumes a value. The generator builds the public members on them: a <c>Read</c> member takes the next
/// presence bit and gives 0, false, null or a new empty collection when that bit is clear; a <c>LuaRead</c> member leaves the
/// bits to its caller. A list's or a map's member may also be given the empty collection that a record's constructor made, and
/// then fills and returns that one. Malformed data ends in a <see cref="DecodeException"/>, after which the reader is of no use. Besides
/// data that runs out, that is a count larger than the bytes left could hold, a skip out of the data, a null record as a map's
/// key, which no map can hold, and a null record where the type promises one.
/// </remarks>
public sealed partial class BinaryReader(byte[] buffer, ByteOrder byteOrder)
{
    private readonly byte[] mBuffer = buffer;
    private long mPosition;
    private readonly ByteOrder mByteOrder = byteOrder;
    private ulong mFlag;

    // Set while readStruct hands the record that it has just made to that record's decoding: no one else holds the empty
    // collections of its constructor. A flag rather than the record, whose reference would be stored through a write barrier.
    private bool madeRecord;

    /// <summary>Returns a second reader at the same place in the same array, to read ahead with.</summary>
    public BinaryReader Backup() => new(mBuffer, mByteOrder) { mPosition = mPosition, mFlag = mFlag };

    /// <summary>Returns the presence bits not yet taken; bit 0 is that of the next field to be read.</summary>
    public ulong GetFlag() => mFlag;

    public void SetFlag(ulong flag) => mFlag = flag;

    /// <summary>Takes the next presence bit, for a caller that drives the bits itself.</summary>
    public bool LuaIsSerialize() => isSerialize();

    /// <summary>Reads a varint, taking no presence bit.</summary>
    public ulong LuaReadLength() => readLength();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool isSerialize()
    {
        var flag = mFlag;
        mFlag = flag >> 1;
        return (flag & 1) != 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ulong readLength()
    {
        // Most counts and headers take one byte, and the rest of the headers two.
        var first = GetUint8();
        if (first < Varint.MoreFollows)
            return first;
        var second = GetUint8();
        var value = (first & (ulong)Varint.GroupMask) | (ulong)(second & Varint.GroupMask) << Varint.GroupBits;
        return second < Varint.MoreFollows ? value : ReadLongLength(value);
    }

    internal bool readBool() => GetUint8() != 0;

    internal byte readByte() => GetUint8();

    internal short readInt16() => (short)GetUint16();

    internal ushort readUInt16() => GetUint16();

    internal int readInt32() => (int)GetUint32();

    internal uint readUInt32() => GetUint32();

    internal long readInt64() => (long)GetUint64();

    internal ulong readUInt64() => GetUint64();

    internal float readFloat32() => BitConverter.UInt32BitsToSingle(GetUint32());

    internal double readFloat64() => BitConverter.UInt64BitsToDouble(GetUint64());

    internal T readEnum<T>() where T : struct, Enum => Unsafe.BitCast<uint, T>(GetUint32());

    internal string readString() => Encoding.UTF8.GetString(TakeSpan(ReadCount(sizeof(byte))));

    /// <remarks>
    /// Inlined, so that where the class is known the record is made and filled without a lookup; what does not depend on the
    /// class is done out of line.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? readStruct<T>() where T : class, ISerializable, new()
    {
        var header = readLength();
        if (header == 0)
            return null;

        var bodyEnd = OpenBody();
        var recordClass = RecordClass<T>.Of;
        var record = recordClass.New();
        var outerFlag = mFlag;
        mFlag = header >> 1;
        madeRecord = true;
        record.Deserialize(this);
        // A class that fills no collection leaves the flag set, and it must not reach a record that a caller decodes itself.
        madeRecord = false;
        mFlag = outerFlag;

        if (mPosition > bodyEnd)
            throw Malformed("a record's fields run past its body");
        if (recordClass.Required is { } sections)
            CheckSections(record, sections);
        // What is left of the body are fields that a newer sender has and this class does not.
        mPosition = bodyEnd;
        return record;
    }

    /// <summary>
    /// Whether the record that starts to decode is the one that the reader has just made, so that decoding may fill the
    /// collections that its constructor made, which no one else can hold. A record decoded in place by anyone else has them
    /// replaced. Only the first step of a record's decoding may ask.
    /// </summary>
    internal bool TakeMade()
    {
        var made = madeRecord;
        madeRecord = false;
        return made;
    }

    /// <summary>Reads a record's body length and returns where its body ends.</summary>
    private long OpenBody()
    {
        var bodyLength = GetUint32() - 1L;
        if (bodyLength < 0 || bodyLength > BytesLeft)
            throw Malformed("a record's length does not fit the data");
        return mPosition + bodyLength;
    }

    private void CheckSections(ISerializable record, FieldInfo[] sections)
    {
        foreach (var section in sections)
        {
            if (section.GetValue(record) is null)
                throw Malformed($"a {record.GetType().Name} comes without its {section.Name}");
        }
    }

    /// <summary>Reads an element count, refusing one that the data cannot hold before anything is allocated for it.</summary>
    private int ReadCount(int leastElementSize)
    {
        var count = readLength();
        if (count * (ulong)leastElementSize > (ulong)BytesLeft)
            throw Malformed("a count is larger than the data");
        return (int)count;
    }

    /// <summary>Reads the rest of a varint whose first two groups are read.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ulong ReadLongLength(ulong value)
    {
        for (var i = 2; i < Varint.MaxBytes; i++)
        {
            var group = GetUint8();
            value |= (ulong)(group & Varint.GroupMask) << (i * Varint.GroupBits);
            if (group < Varint.MoreFollows)
                break;
        }

        return value;
    }

    private DecodeException Malformed(string fault) =>
        new(FormattableString.Invariant($"Malformed payload at byte {mPosition} of {mBuffer.Length}: {fault}."));

    /// <summary>What the reader needs of a record class, found once for each class.</summary>
    private sealed class RecordClass<T> where T : class, new()
    {
        public static readonly RecordClass<T> Of = new();

        /// <summary>Calls the constructor.</summary>
        /// <remarks>
        /// In code shared by every record class, <c>new T()</c> goes through the runtime's general instance maker, which costs
        /// several times the record's allocation; so a method that calls the constructor directly is made instead.
        /// </remarks>
        public readonly Func<T> New = RuntimeFeature.IsDynamicCodeSupported ? Direct() : static () => new T();

        /// <summary>The fields that must not arrive empty, or null when there are none.</summary>
        public readonly FieldInfo[]? Required = RequiredFields();

        private static FieldInfo[]? RequiredFields()
        {
            FieldInfo[] fields =
                [.. typeof(T).GetFields().Where(field => field.IsDefined(typeof(RequiredAttribute), inherit: false))];
            return fields.Length > 0 ? fields : null;
        }

        private static Func<T> Direct()
        {
            // Bound to a first argument that it ignores, which makes the delegate cheaper to call than one of a static method.
            var method = new DynamicMethod(
                $"new {typeof(T).Name}", typeof(T), [typeof(object)], typeof(T).Module, skipVisibility: true);
            var code = method.GetILGenerator();
            code.Emit(OpCodes.Newobj, typeof(T).GetConstructor(Type.EmptyTypes)!);
            code.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<T>>(target: null);
        }
    }
}

/*
 * Pins the bytes of the codec's primitives, collections, maps and records, and how presence bits
 * steer them. Many codec methods are reached by reflection: a Sample's Kind builds the method
 * name, Member finds it, and AssertFlaggedForm runs writer and reader on the same value. A record
 * is a varint header with the presence bits shifted left by one plus 1, a 32-bit length that is
 * the body's size plus 1, then the fields present. The writer field is shared only within one
 * test, where Reset starts it afresh.
 */
using System.Collections;
using System.Reflection;
using LogicSer;

namespace Kestmoor.Protocol.Tests;

/// <summary>The writer and the reader by themselves, with the members that no record of today uses.</summary>
public class CodecTests
{
    /// <summary>
    /// Kind is the part of the codec's method names that stands for the type, as Int32 in
    /// WriteInt32List. Hex is the expected little-endian encoding of Value.
    /// </summary>
    private sealed record Sample(string Kind, object Value, string Hex)
    {
        public Type Type => Value.GetType();

        public bool IsGeneric => Kind is "Enum" or "Struct";
    }

    /// <summary>
    /// The struct reads as header 03, for presence bit 1 shifted left plus 1, then length 5, for
    /// four body bytes plus 1, then X.
    /// </summary>
    private static readonly Sample[] Samples =
    [
        new("Bool", true, "01"),
        new("Byte", (byte)0xFE, "FE"),
        new("Int16", (short)-2, "FEFF"),
        new("UInt16", (ushort)0x8001, "0180"),
        new("Int32", -3, "FDFFFFFF"),
        new("UInt32", 0x80000001, "01000080"),
        new("Int64", -4L, "FCFFFFFFFFFFFFFF"),
        new("UInt64", 0x8000000000000001, "0100000000000080"),
        new("Float32", 1.5f, "0000C03F"),
        new("Float64", -2.5, "00000000000004C0"),
        new("String", "剑", "03 E58991"),
        new("Enum", CampType.Evil, "63000000"),
        new("Struct", new Vector2 { X = 2 }, "03 05000000 02000000"),
    ];

    private readonly BinaryWriter writer = new(ByteOrder.LittleEndian);

    [Fact]
    public void Each_kind_has_its_bytes_alone_in_a_list_and_in_an_array() => Assert.All(Samples, sample =>
    {
        var array = Array.CreateInstance(sample.Type, 2);
        Array.Copy(new[] { sample.Value, sample.Value }, array, 2);
        var list = Activator.CreateInstance(typeof(List<>).MakeGenericType(sample.Type), [array])!;

        AssertFlaggedForm(sample.Kind, sample.Value, sample.Hex, sample);
        AssertFlaggedForm(sample.Kind + "List", list, "02" + sample.Hex + sample.Hex, sample);
        AssertFlaggedForm(sample.Kind + "Array", array, "02" + sample.Hex + sample.Hex, sample);
    });

    [Fact]
    public void Each_pair_of_kinds_has_its_bytes_in_a_map() => Assert.All(Samples, key => Assert.All(Samples, value =>
    {
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key.Type, value.Type))!;
        map.Add(key.Value, value.Value);

        AssertFlaggedForm(key.Kind + value.Kind, map, "01" + key.Hex + value.Hex, key, value);
    }));

    [Fact]
    public void The_unflagged_forms_leave_the_presence_bits_alone() => Assert.All(Samples.Where(s => !s.IsGeneric), sample =>
    {
        var reader = Reader(sample.Hex, flag: 0b10);
        writer.Reset(1);
        writer.SetFlag(0b10);

        // The Lua forms neither test nor shift the flag, so the value is written although the
        // lowest bit of 0b10 is clear.
        Member(writer, "LuaWrite" + sample.Kind).Call(writer, sample.Value);

        Assert.Equal(Wire.Bytes(sample.Hex), writer.ToBytes());
        Assert.Equal(sample.Value, Member(reader, "LuaRead" + sample.Kind).Call(reader));
        Assert.Equal((0b10UL, 0b10UL), (writer.GetFlag(), reader.GetFlag()));
    });

    /// <summary>
    /// Each byte takes seven bits, lowest first, with the top bit set while more follow: 300 is 2 *
    /// 128 + 44, so AC 02. Eight bytes hold 56 bits, so 1 &lt;&lt; 56 loses its only set bit and
    /// reads as 0. The 2A added behind shows where the reader stopped.
    /// </summary>
    [Theory]
    [InlineData(0, "00", 0)]
    [InlineData(127, "7F", 127)]
    [InlineData(128, "80 01", 128)]
    [InlineData(300, "AC 02", 300)]
    [InlineData(16384, "80 80 01", 16384)]
    [InlineData((1UL << 56) - 1, "FF FF FF FF FF FF FF 7F", (1UL << 56) - 1)]
    [InlineData(1UL << 56, "80 80 80 80 80 80 80 80", 0)]
    public void A_varint_ends_by_its_eighth_byte(ulong written, string hex, ulong read)
    {
        var reader = Reader(hex + "2A");

        writer.LuaWriteLength(written);

        Assert.Equal(Wire.Bytes(hex), writer.ToBytes());
        Assert.Equal((read, 0x2A), (reader.LuaReadLength(), reader.GetUint8()));
    }

    [Fact]
    public void A_nested_record_restores_the_presence_state_of_the_outer_one()
    {
        // Each Detect moves the order bit up, and sets it in the flag unless told to ignore: bits
        // 1 and 4 give flag 5, and the order ends at 8.
        writer.Detect(ignore: false);
        writer.Detect(ignore: true);
        writer.Detect(ignore: false);

        // The nested record detects its own fields on the same writer, so without a restore the
        // outer record would go on with the wrong bits.
        writer.writeStruct(new Vector2 { Y = 1 });

        Assert.Equal((5UL, 8UL), (writer.GetFlag(), writer.GetOrder()));
    }

    // A record's header (one, two or more bytes) and its length are appended together; wherever they fall against the end
    // of the buffer, the bytes are the same and the buffer grows exactly when appending them byte by byte would.
    [Theory]
    [InlineData("Vector2", "03 05000000 02000000")]
    [InlineData("Critical", "8140 05000000 05000000")]
    [InlineData("CriticalDmg", "818001 05000000 05000000")]
    public void A_record_is_written_whole_across_the_end_of_the_buffer(string field, string hex)
    {
        ISerializable record = field == "Vector2"
            ? new Vector2 { X = 2 }
            : field == "Critical" ? new LogicSer.Attribute { Critical = 5 } : new LogicSer.Attribute { CriticalDmg = 5 };
        // The longer headers come from higher presence bits: 8140 is 1 + 64 * 128 = 8193, which is
        // bit 12 shifted left by one, plus 1.
        var bytes = Wire.Bytes(hex);
        var buffer = typeof(BinaryWriter).GetField("mBuffer", BindingFlags.NonPublic | BindingFlags.Instance)!;

        // Runs from a record that ends exactly at byte 256, as 247 + 9 for Vector2 and with no
        // growth yet, to one that starts there.
        for (var before = 256 - bytes.Length; before <= 256; before++)
        {
            var writer = new BinaryWriter(ByteOrder.LittleEndian);
            for (var i = 0; i < before; i++)
                writer.PutUint8(0xEE);

            writer.writeStruct(record);

            Assert.Equal([.. Enumerable.Repeat((byte)0xEE, before), .. bytes], writer.ToBytes());
            Assert.Equal(before + bytes.Length > 256 ? 512 : 256, ((byte[])buffer.GetValue(writer)!).Length);
        }
    }

    [Fact]
    public void A_text_many_times_the_size_of_the_buffer_is_written_whole()
    {
        var payload = Proto.Marshal(new ReqLogin { Token = new('剑', 10_000) });

        // 10,000 characters of three bytes each make 30,000, the varint B0EA01. The record length
        // 0x7534 is 30,004, which adds the three varint bytes and 1.
        Assert.Equal(Wire.Bytes("03 34750000 B0EA01" + string.Concat(Enumerable.Repeat("E58991", 10_000))), payload);
    }

    [Fact]
    public void A_payload_keeps_its_bytes_while_later_messages_reuse_the_buffers()
    {
        // The writers pass their buffers on, so a payload must be a copy: later messages of every size must not touch it.
        var payloads = Enumerable.Range(0, 12).Select(n => Proto.Marshal(new ReqLogin { Token = new((char)('a' + n), 1 << n) })).ToList();
        // Lengths run from 0 to 37 * 63 = 2331, past the longest held text of 2048, and upper-case
        // letters would show up among the held lower-case ones.
        Parallel.For(0, 2_000, n =>
        {
            var token = new string((char)('A' + n % 26), 37 * (n % 64));
            Proto.Unmarshal(Proto.Marshal(new ReqLogin { Token = token }), out ReqLogin? copy);
            Assert.Equal(token.Length == 0 ? null : token, copy?.Token);
        });

        Assert.All(payloads.Select((payload, n) => (payload, n)), pair =>
            Assert.Equal(Proto.Marshal(new ReqLogin { Token = new((char)('a' + pair.n), 1 << pair.n) }), pair.payload));
    }

    [Fact]
    public void Big_endian_puts_the_most_significant_byte_first()
    {
        var big = new BinaryWriter(ByteOrder.BigEndian);

        big.PutUint16(0x0102);
        big.PutUint32(3);
        big.PutUint64(4);

        Assert.Equal(Wire.Bytes("0102 00000003 0000000000000004"), big.ToBytes());
        var reader = new BinaryReader(big.ToBytes(), ByteOrder.BigEndian);
        Assert.Equal((0x0102, 3U, 4UL), (reader.GetUint16(), reader.GetUint32(), reader.GetUint64()));
    }

    [Fact]
    public void Patching_overwrites_earlier_bytes_without_moving_on()
    {
        writer.PutUint64(ulong.MaxValue);
        writer.PutUint64(ulong.MaxValue);

        // The first argument is the position. The eight bytes patched at 5 straddle both numbers,
        // and the byte put afterwards still lands at 16.
        writer.SetUint8(0, 1);
        writer.SetUint16(2, 2);
        writer.SetUint64(5, 3);
        writer.PutUint8(4);

        Assert.Equal(Wire.Bytes("01 FF 0200 FF 0300000000000000 FFFFFF 04"), writer.ToBytes());
    }

    [Fact]
    public void A_read_fills_the_collection_it_is_given_only_when_that_is_empty()
    {
        // The lowest bit is clear, so the first read takes no bytes and returns the list as given;
        // the other four take one entry each.
        var reader = Reader("01 05000000 01 05000000 01 05000000 01 05000000 02000000", flag: 0b11110);
        var (empty, full) = (new List<int>(), new List<int> { 9 });
        var map = new Dictionary<int, int> { [1] = 1 };

        Assert.Same(empty, reader.ReadInt32List(empty));
        Assert.Same(empty, reader.ReadInt32List(empty));
        var replaced = new[] { reader.ReadInt32List(full), reader.ReadInt32List(null) };
        var newMap = reader.ReadInt32Int32(map);

        Assert.Equal([5], empty);
        Assert.All(replaced, list => Assert.Equal([5], list));
        Assert.Equal([9], full);
        // Room is made for the count read, not by the list's own growth, which would start at 4.
        Assert.Equal(1, empty.Capacity);
        Assert.Equal((1, 2), (map[1], newMap[5]));
    }

    [Fact]
    public void A_record_decoded_in_place_by_its_caller_has_its_collections_replaced()
    {
        var bytes = Proto.Marshal(new Achievement { TakedList = [7] });
        var held = new Achievement();
        var kept = held.TakedList;

        Proto.Unmarshal(bytes, out Achievement? decoded);
        var reader = new BinaryReader(bytes, ByteOrder.LittleEndian);
        // Does by hand what must come before Deserialize: dropping the header's low bit to leave
        // the presence bits, then passing over the length.
        reader.SetFlag(reader.readLength() >> 1);
        reader.GetUint32();
        held.Deserialize(reader);

        Assert.Equal([7], decoded!.TakedList);
        Assert.Equal([7], held.TakedList);
        Assert.NotSame(kept, held.TakedList);
        Assert.Empty(kept);
    }

    [Fact]
    public void A_backup_reads_ahead_without_moving_the_reader()
    {
        var reader = Reader("AA 01000000", flag: 1);
        reader.SkipByte(1);

        // The backup needs presence bits of its own: were they shared, the second read would find
        // its bit used up and return 0.
        Assert.Equal(1, reader.Backup().ReadInt32());
        Assert.Equal(1, reader.ReadInt32());
    }

    [Fact]
    public void Raw_access_stays_within_the_data()
    {
        var reader = Reader("01 02 03");
        var bytes = new byte[4];

        reader.GetArray(ref bytes, 2);

        Assert.Equal([1, 2, 0, 0], bytes);
        Assert.Equal(BitConverter.Int32BitsToSingle(0x0201), BinaryReader.ToFloat([1, 2]));
        Assert.Throws<DecodeException>(() => reader.GetArray(ref bytes, 2));
        // From position 2, adding ulong.MaxValue would wrap round to 1 and seem to fit.
        Assert.Throws<DecodeException>(() => reader.GetArray(ref bytes, ulong.MaxValue));
        Assert.Throws<DecodeException>(() => reader.SkipByte(2));
        Assert.Throws<DecodeException>(() => reader.SkipByte(-3));
    }

    /// <summary>Uses the form's writer and reader twice: first with a clear presence bit, then with a set one.</summary>
    private void AssertFlaggedForm(string form, object value, string hex, params Sample[] kinds)
    {
        // Bit 0 is clear and bits 1 and 2 are set: the first call treats its value as absent, the
        // second as present, and the third bit must remain, shifted down to 1.
        var reader = Reader(hex, flag: 0b110);
        var (write, read) = (Member(writer, "Write" + form, kinds), Member(reader, "Read" + form, kinds));
        writer.Reset(1);
        writer.SetFlag(0b110);

        write.Call(writer, value);
        write.Call(writer, value);
        var (absent, present) = (read.Call(reader), read.Call(reader));

        Assert.Equal(Wire.Bytes(hex), writer.ToBytes());
        Assert.Equal((1UL, 1UL), (writer.GetFlag(), reader.GetFlag()));
        Wire.AssertSameFields(Contents(value), Contents(present));
        // Absent collections come back empty, value types as their default, strings and records as
        // null.
        if (value is ICollection)
            Assert.Empty((ICollection)absent!);
        else
            Assert.Equal(value is ValueType ? Activator.CreateInstance(value.GetType()) : null, absent);
    }

    /// <summary>
    /// JSON has no form for a map whose keys are records, so keys and values are compared as two
    /// lists.
    /// </summary>
    private static object? Contents(object? value) => value is IDictionary map ? new[] { map.Keys, map.Values } : value;

    private static MethodInfo Member(object codec, string name, params Sample[] kinds)
    {
        // The writer's members take the value; of the reader's, the one without the collection to fill.
        var parameters = codec is BinaryWriter ? 1 : 0;
        var method = codec.GetType().GetMethods().SingleOrDefault(m => m.Name == name && m.GetParameters().Length == parameters)
            ?? throw new MissingMethodException(name);
        // Only enum and struct kinds supply type arguments: WriteEnumStruct takes two,
        // WriteEnumInt32 one.
        Type[] arguments = [.. kinds.Where(kind => kind.IsGeneric).Select(kind => kind.Type)];
        return arguments.Length == 0 ? method : method.MakeGenericMethod(arguments);
    }

    private static BinaryReader Reader(string hex, ulong flag = 0)
    {
        var reader = new BinaryReader(Wire.Bytes(hex), ByteOrder.LittleEndian);
        reader.SetFlag(flag);
        return reader;
    }
}

/*
 * Feeds broken bytes to the decoder and expects a DecodeException rather than another exception, a
 * partly filled record or a large allocation. Hand-made payloads cover single rules; truncation
 * and random changes then run over a sample of each record in the Catalogue. A payload starts with
 * a header, where 00 means a null record, and a length that counts the body plus 1.
 */
using LogicSer;

namespace Kestmoor.Protocol.Tests;

public class MalformedPayloadTests
{
    /// <summary>
    /// A length of 4 leaves three body bytes, too few for a four-byte field, and the nested case
    /// leaves five for a record that needs nine. Cut to 32 bits, the last count would become 1 and
    /// fit.
    /// </summary>
    [Theory]
    [InlineData(typeof(ReqMailList), "01 00000000")] // A body length of 0.
    [InlineData(typeof(ReqMailList), "01 02000000")] // A body that ends after the data.
    [InlineData(typeof(ReqMailList), "01 FFFFFFFF 00")]
    [InlineData(typeof(Vector2), "03 04000000 02000000")] // A field that ends after the body, though within the data.
    [InlineData(typeof(ResBattleMoving), "03 06000000 03 05000000 02000000")] // The same for a nested record.
    [InlineData(typeof(ReqLogin), "03 04000000 03 6162")] // A text longer than the data.
    [InlineData(typeof(ReqLogin), "03 08000000 8180808010 61 61")] // A count of 2^32 + 1, which is not 1.
    public void A_malformed_payload_is_a_decode_failure(Type record, string hex) =>
        Assert.Throws<DecodeException>(() => Wire.Decode(record, Wire.Bytes(hex)));

    [Fact]
    public void A_null_record_in_a_list_is_written_but_refused_on_reading()
    {
        var bytes = Proto.Marshal(new ResMailList { MailList = [null!] });

        Assert.Equal(Wire.Bytes("03 03000000 01 00"), bytes);
        Assert.Throws<DecodeException>(() => Wire.Decode(typeof(ResMailList), bytes));
    }

    [Fact]
    public void A_failure_leaves_no_record_behind()
    {
        var record = new Vector2();

        // Header 07 announces two fields but the body has room for one, so the failure comes
        // midway. The variable starts out set, so that null proves it was assigned.
        Assert.Throws<DecodeException>(() => Proto.Unmarshal(Wire.Bytes("07 05000000 02000000"), out record));
        Assert.Null(record);
    }

    [Fact]
    public void A_null_record_as_a_key_is_a_decode_failure()
    {
        // One entry, with a null record as key and true as value. Dictionary itself would throw
        // ArgumentNullException, which is not the failure that decoding promises.
        var reader = new BinaryReader(Wire.Bytes("01 00 01"), ByteOrder.LittleEndian);
        reader.SetFlag(1);

        Assert.Throws<DecodeException>(reader.ReadStructBool<Vector2>);
    }

    [Theory]
    [InlineData(typeof(ResMailList), "80ADE204")] // Ten million records.
    [InlineData(typeof(ReqLogin), "80ADE204")] // Ten million bytes of text.
    [InlineData(typeof(ReqTakeRedPaper), "A08D06")] // A hundred thousand numbers, with one byte for each.
    [InlineData(typeof(ReqWingLevelUp), "A08D06")] // As many map entries.
    public void Nothing_is_allocated_for_a_count_that_the_data_cannot_hold(Type record, string count)
    {
        // The length 0x186A1 gives a body of 100,000 bytes, which the data does hold, so it is the
        // count that must be refused.
        byte[] payload = [.. Wire.Bytes("03 A1860100" + count), .. new byte[100_000]];

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<DecodeException>(() => Wire.Decode(record, payload));
        // The allowance of one payload length leaves room for the exception and the reflection,
        // but not for ten million items.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, payload.Length);
    }

    [Fact]
    public void Every_truncation_of_every_record_is_a_decode_failure() => Assert.All(Catalogue.Records, record =>
    {
        var payload = Proto.Marshal(Catalogue.Filled(record));
        for (var length = 0; length < payload.Length; length++)
            Assert.Throws<DecodeException>(() => Wire.Decode(record, payload[..length]));
    });

    [Fact]
    public void A_mutated_payload_is_a_decode_failure_or_a_sound_record()
    {
        // The fixed seed makes each run try the same changes.
        var random = new Random(1);
        var (failures, records) = (0, 0);

        foreach (var type in Catalogue.Records)
        {
            var payload = Proto.Marshal(Catalogue.Filled(type));
            // A longer payload has more ways to break, so it gets more rounds.
            for (var round = 0; round < payload.Length * 2; round++)
            {
                var mutated = payload.ToArray();
                // Makes one to three changes. 80 and FF carry the top bit that prolongs a varint,
                // so counts and headers run into the bytes behind them.
                for (var changes = random.Next(1, 4); changes > 0; changes--)
                    mutated[random.Next(mutated.Length)] = random.GetItems<byte>([0, 0x80, 0xFF, (byte)random.Next(256)], 1)[0];

                if (TryDecode(type, mutated, out var record))
                {
                    records++;
                    // A record that was accepted must also encode to something that decodes.
                    Wire.Decode(type, Proto.Marshal(record));
                }
                else
                {
                    failures++;
                }
            }
        }

        Assert.True(failures > 1000 && records > 1000, $"{failures} failures and {records} records do not try both ways.");
    }

    /// <summary>
    /// Catches DecodeException alone, so another exception from the decoder fails the test.
    /// </summary>
    private static bool TryDecode(Type type, byte[] payload, out ISerializable? record)
    {
        try
        {
            record = Wire.Decode(type, payload);
            return true;
        }
        catch (DecodeException)
        {
            record = null;
            return false;
        }
    }
}

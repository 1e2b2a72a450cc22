/*
 * Pins the byte layout of protocol records in both directions. Table rows pair a record with hex;
 * the theories marshal the record, decode the hex by the record's runtime type, or do both, and
 * compare field by field. A record is a bit mask, a four-byte little-endian length and then the
 * field bytes, with bit 0 marking a record and bit n announcing field n. The facts cover null and
 * empty values, which do not come back from a round trip as they went in.
 */
using Chat;
using CommonProtocol;
using LogicSer;
using LoginSer;
using WorldBattle;

namespace Kestmoor.Protocol.Tests;

public class WireFormatTests
{
    /// <summary>
    /// A mask with bit 0 alone, then the length. The length is the number of field bytes plus one,
    /// so a record without fields has length 1.
    /// </summary>
    private const string Empty = "01 01000000";

    /// <summary>
    /// Fields at zero or false are left out. In the ErrorCode row, 1B sets bits 0, 1, 3 and 4, so
    /// field 2 is missing, and 4 + 3 + 4 field bytes give length 0C. The mask carries seven bits
    /// per byte with the top bit as continuation, so Knowledge, at bit 46, needs seven mask bytes.
    /// Map entries have no mask, so a key of 0 or a value of false is written out.
    /// </summary>
    public static TheoryData<ISerializable, string> Examples => new()
    {
        { new ReqBulletin(), Empty },
        { new ReqLotteryPick { PickType = PickKind.Gold, IsHundred = false }, Empty },
        { new BattleDataBean(), Empty },
        { new ReqLotteryPick { PickType = PickKind.Diamond, IsHundred = true }, "07 06000000 01000000 01" },
        { new ReqJoinGameCamp { JoinType = CampType.Enemy }, "03 05000000 FFFFFFFF" },
        { new ReqSortPackage { Tp = (SlotType)7 }, "05 05000000 07000000" },
        { new ReqSetSkillOnPos { ActiveSkill = true, IsOff = true }, "31 03000000 01 01" },
        { new ReqAddAttributePoint { AttributeType = 2, PlusPoint = 3 }, "0B 09000000 02000000 03000000" },
        { new RoleDisableNotify { RoleId = 42, Dead = true }, "07 0A000000 2A00000000000000 01" },
        { new ErrorCode { RpcCode = 603, Info = "ab", Level = 2 }, "1B 0C000000 5B020000 026162 02000000" },
        { new ReqAssignToServer { UserId = "123" }, "03 05000000 03313233" },
        { new LogicSer.Attribute { Hp = 5_000_000_000 }, "03 09000000 00F2052A01000000" },
        { new LogicSer.Attribute { Knowledge = 1 }, "81808080808010 05000000 01000000" },
        { new ReqTakeRedPaper { Uid = [5] }, "03 0A000000 01 0500000000000000" },
        {
            new ReqServerFirstRewardTake { Tp = ServerFirstType.DropItem, TakeIdArr = [7, 9] },
            "07 0E000000 01000000 02 07000000 09000000"
        },
        { new ResGMControl { Msg = "a", Data = [1, 2, 3] }, "19 07000000 0161 03 010203" },
        { new ReqDeleteMail { MailUidList = { ["m1"] = true } }, "03 06000000 01 026D31 01" },
        { new ReqReadMail { MailUidList = { ["m1"] = false } }, "03 06000000 01 026D31 00" },
        { new ReqMoveToPosition { P = new() }, "03 06000000 " + Empty },
        { new ReqMoveToPosition { P = new() { X = 3, Y = -1 } }, "03 0E000000 07 09000000 03000000 FFFFFFFF" },
        {
            new ReqMoveItem { ItemUid = 5, StartAxis = new() { X = 2 }, Tp = SlotType.Storage },
            "1B 16000000 0500000000000000 03 05000000 02000000 01000000"
        },
        {
            new ReqEmbedItem { EmbedItems = { [2] = new() { Items = { [0] = new() { ItemUUID = 7 } } } } },
            "03 1D000000 01 02000000 03 13000000 01 00000000 05 09000000 0700000000000000"
        },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void A_record_and_its_bytes_give_each_other(ISerializable record, string hex)
    {
        Assert.Equal(Wire.Bytes(hex), Proto.Marshal(record));
        Wire.AssertSameFields(record, Wire.Decode(record.GetType(), Wire.Bytes(hex)));
    }

    /// <summary>
    /// Mask 0B sets bits 0, 1 and 3: bit 2, for Pwd, is clear, and the reader leaves the field
    /// null.
    /// </summary>
    [Fact]
    public void An_empty_text_is_absent_and_arrives_as_null()
    {
        var sent = new ReqLoginToSer { Account = "ab", Pwd = "", Version = 3 };

        Assert.Equal(Wire.Bytes("0B 08000000 026162 03000000"), Proto.Marshal(sent));
        Assert.Null(Proto.DeppCopy(sent).Pwd);
    }

    /// <summary>
    /// The reverse of the empty text: null costs one zero length byte and sets its bit, so two null
    /// texts give mask 07 and length 3.
    /// </summary>
    [Fact]
    public void A_null_text_is_present_and_arrives_empty()
    {
        var line = new ReqChat { Msg = "hi", Kind = 1, Level = 10 };

        Assert.Equal(Wire.Bytes("07 03000000 00 00"), Proto.Marshal(new ReqLoginToSer()));
        Assert.Equal(Wire.Bytes("3F 0E000000 026869 01000000 00 00 0A000000"), Proto.Marshal(line));
        Assert.Equal("", Proto.DeppCopy(line).ToWho);
    }

    [Fact]
    public void A_null_collection_is_absent_and_arrives_empty()
    {
        var sent = new ResMailList { MailList = null! };

        Assert.Equal(Wire.Bytes(Empty), Proto.Marshal(sent));
        Assert.Empty(Proto.DeppCopy(sent).MailList);
    }

    /// <summary>
    /// A lone zero byte stands for null, while a record without fields still takes the five bytes
    /// of Empty.
    /// </summary>
    [Fact]
    public void The_null_record_is_one_zero_byte_and_no_failure()
    {
        Assert.Equal([0], Proto.Marshal(null));
        Assert.Null(Wire.Decode<Vector2>("00"));
    }

    /// <summary>
    /// The nested row works because the reader skips AABB by the nested length, 3, and so finds Tp
    /// at the right place. With the repeated key the last value wins.
    /// </summary>
    public static TheoryData<ISerializable, string> Oddities => new()
    {
        // Bytes after the record.
        { new Vector2 { X = 2 }, "03 05000000 02000000 FFFF" },
        // A header whose lowest bit is clear.
        { new Vector2 { X = 2 }, "02 05000000 02000000" },
        // A nested record from a newer sender, with a third field.
        { new ReqMoveItem { StartAxis = new(), Tp = SlotType.Storage }, "19 0C000000 09 03000000 AABB 01000000" },
        // A bool that is neither 0 nor 1.
        { new ResMoveItem { CanSet = true }, "03 02000000 02" },
        // A repeated key.
        { new ReqDeleteMail { MailUidList = { ["a"] = true } }, "03 08000000 02 0161 00 0161 01" },
        // Malformed UTF-8.
        { new ResBulletin { Line = "a\uFFFD" }, "03 04000000 02 61FF" },
    };

    [Theory]
    [MemberData(nameof(Oddities))]
    public void Bytes_that_our_writer_never_makes_can_still_be_a_record(ISerializable expected, string hex) =>
        Wire.AssertSameFields(expected, Wire.Decode(expected.GetType(), Wire.Bytes(hex)));
}

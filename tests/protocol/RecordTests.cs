/*
 * Checks the record classes themselves: that values survive encoding and decoding, what new and
 * empty records contain, that copies are shallow, and that layouts stay put. The first two go over
 * the whole Catalogue. The layout test instead reads the exported types by namespace, so it covers
 * enums as well as records.
 */
using System.Collections;
using System.Security.Cryptography;
using System.Text;
using LogicSer;

namespace Kestmoor.Protocol.Tests;

public class RecordTests
{
    [Fact]
    public void Every_record_survives_the_wire_with_all_fields_set()
    {
        // Guards the reflection in Catalogue: a class it no longer finds would otherwise go
        // untested in silence. Adding a record means raising the number.
        Assert.Equal(367, Catalogue.Records.Count);
        Assert.All(Catalogue.Records, type =>
        {
            var record = Catalogue.Filled(type);
            Wire.AssertSameFields(record, Wire.Decode(type, Proto.Marshal(record)));
        });
    }

    [Fact]
    public void A_new_record_and_one_decoded_from_nothing_have_empty_collections_and_no_other_object() =>
        Assert.All(Catalogue.Records, type =>
        {
            var record = Activator.CreateInstance(type);
            foreach (var field in type.GetFields())
            {
                if (field.FieldType.IsAssignableTo(typeof(ICollection)))
                    Assert.Empty((ICollection)field.GetValue(record)!);
                else if (!field.FieldType.IsValueType)
                    Assert.Null(field.GetValue(record));
            }

            // A record that requires sections cannot be empty.
            if (type.GetFields().Any(field => field.IsDefined(typeof(RequiredAttribute), inherit: false)))
                Assert.Throws<DecodeException>(() => Wire.Decode(type, Wire.Bytes("01 01000000")));
            else
                Wire.AssertSameFields(record, Wire.Decode(type, Wire.Bytes("01 01000000")));
        });

    [Fact]
    public void Clone_and_CopyTo_take_every_field_and_share_what_it_refers_to()
    {
        var role = (AccountInfo)Catalogue.Filled(typeof(AccountInfo));
        var held = new AccountInfo();

        role.CopyTo(held);
        // A null target must be accepted without an exception.
        role.CopyTo(null);

        Assert.All([held, role.Clone()], copy =>
        {
            Assert.NotSame(role, copy);
            Wire.AssertSameFields(role, copy);
            // The comparison of fields cannot tell a shared object from an equal copy, so the
            // references are checked apart.
            Assert.Same(role.Package, copy.Package);
            Assert.Same(role.Equip, copy.Equip);
        });
    }

    // Client and local servers are built from these same classes, so no other test would notice a field moved or an id
    // changed; any other peer would. Update a fingerprint only for a change of protocol that is meant.
    [Theory]
    [InlineData("CommonProtocol", "EF5A3B8FD535180C")]
    [InlineData("LoginSer", "941A4F83EA7971D3")]
    [InlineData("LogicSer", "FFBEB919E9C415FB")]
    [InlineData("Chat", "DC86BBBC0FFD0991")]
    [InlineData("WorldBattle", "24D4877519FD2656")]
    public void The_layout_of_a_protocol_is_what_its_peers_expect(string protocol, string fingerprint)
    {
        // Reflection promises no order, so types are sorted by name and fields by metadata token,
        // which follows their declaration; that order decides presence bits and byte positions. A
        // constant adds its value and other fields their type, so renumbering an enum changes the
        // hash too.
        var layout =
            from type in typeof(Proto).Assembly.GetExportedTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
            where type.Namespace == protocol
            from field in type.GetFields().OrderBy(field => field.MetadataToken)
            select $"{type.Name}.{field.Name} {(field.IsLiteral ? field.GetRawConstantValue() : field.FieldType)}\n";

        // Keeps the first 8 of the 32 hash bytes, written as 16 digits.
        Assert.Equal(fingerprint, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(layout))), 0, 8));
    }
}

/*
 * Tries the record generator in two ways. Unusual is compiled into this test assembly, so its
 * generated members are used directly to check bytes and copies. The rule tests instead hand small
 * sources to Errors, which runs the generator on an in-memory compilation and returns the ids it
 * reports. That compilation is not emitted, so errors of the C# compiler itself play no part.
 */
using Kestmoor.Generator;
using LogicSer;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Kestmoor.Protocol.Tests;

/// <summary>Has fields of kinds that no protocol uses yet, and with names that generated code could trip over.</summary>
internal sealed partial class Unusual : ISerializable
{
    public float writer;
    public ushort[] other;
    /// <summary>
    /// The test adds to this map without assigning one, so the generated part has to create it.
    /// </summary>
    public Dictionary<CampType, Vector2> @default;
}

public class GeneratorTests
{
    [Fact]
    public void A_record_may_use_any_form_of_the_codec()
    {
        var record = new Unusual { writer = 1.5f, other = [7], @default = { [CampType.Enemy] = new() } };

        // An empty record still has its header, 01, and a length of 1 for a body of no bytes.
        Assert.Equal(Wire.Bytes("01 01000000"), Proto.Marshal(new Unusual()));
        // 0F is presence bits 111 shifted left plus 1, and 0x12 is 17 body bytes plus 1. Going
        // through Clone checks the generated copy as well.
        Assert.Equal(Wire.Bytes("0F 12000000 0000C03F 01 0700 01 FFFFFFFF 01 01000000"), Proto.Marshal(record.Clone()));
        Wire.AssertSameFields(record, Proto.DeppCopy(record));
    }

    /// <summary>
    /// The ids sort the causes: KM001 the declaration of the class, KM002 a member that is not a
    /// public writable field, KM003 the field's type, KM004 an initial value, KM005 a text not
    /// marked nullable, KM007 a record that contains itself, directly or through another.
    /// </summary>
    [Theory]
    [InlineData("KM001", "class R : ISerializable;")]
    [InlineData("KM001", "partial struct R : ISerializable;")]
    [InlineData("KM001", "partial class R<T> : ISerializable;")]
    [InlineData("KM001", "class Outer { partial class R : ISerializable; }")]
    [InlineData("KM001", "class Base { public int A; } partial class R : Base, ISerializable;")]
    [InlineData("KM001", "partial class R : ISerializable { public int A; } partial class R { public int B; }")]
    [InlineData("KM002", "partial class R : ISerializable { public int A { get; set; } }")]
    [InlineData("KM002", "partial class R : ISerializable { private int a; }")]
    [InlineData("KM002", "partial class R : ISerializable { public readonly int A; }")]
    [InlineData("KM003", "partial class R : ISerializable { public decimal A; }")]
    [InlineData("KM003", "partial class R : ISerializable { public int? A; }")]
    [InlineData("KM003", "partial class R : ISerializable { public HashSet<int> A; }")]
    [InlineData("KM003", "partial class R : ISerializable { public List<List<int>> A; }")]
    [InlineData("KM003", "enum Wide : long { None } partial class R : ISerializable { public Wide A; }")]
    [InlineData("KM004", "partial class R : ISerializable { public string? A = \"\"; }")]
    [InlineData("KM005", "partial class R : ISerializable { public string A; }")]
    [InlineData("KM007", "partial class R : ISerializable { public R? A; }")]
    [InlineData("KM007", "partial class R : ISerializable { public S[] A; } partial class S : ISerializable { public R A; }")]
    public void A_record_that_cannot_be_encoded_is_a_compile_error(string id, string source) =>
        Assert.Equal([id], Errors(source));

    [Fact]
    public void A_record_has_at_most_55_fields()
    {
        static string Fields(int count) => string.Concat(Enumerable.Range(0, count).Select(i => $"public int F{i};"));
        static string Record(int fields) => $"partial class R : ISerializable {{ {Fields(fields)} }}";

        // 55 presence bits and the header's low bit make 56, the most that a varint of eight bytes
        // holds.
        Assert.Empty(Errors(Record(55)));
        Assert.Equal(["KM006"], Errors(Record(56)));
    }

    private static IEnumerable<string> Errors(string source)
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // System.Runtime.dll only forwards to the core library, but compiled assemblies such as
        // the protocol's refer to it by name.
        string[] references =
        [
            typeof(object).Assembly.Location,
            Path.Combine(framework, "System.Runtime.dll"),
            typeof(Proto).Assembly.Location,
        ];
        var compilation = CSharpCompilation.Create(
            "Records",
            [CSharpSyntaxTree.ParseText("#nullable enable\nusing System.Collections.Generic; using Serializer; " + source)],
            references.Select(path => MetadataReference.CreateFromFile(path)));

        var result = CSharpGeneratorDriver.Create(new RecordGenerator()).RunGenerators(compilation).GetRunResult();
        return result.Diagnostics.Select(diagnostic => diagnostic.Id).Distinct();
    }
}

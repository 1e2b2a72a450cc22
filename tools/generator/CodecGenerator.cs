/*
 * Generates the typed members of the partial classes Serializer.BinaryWriter and
 * Serializer.BinaryReader, as two source files. Initialize decides whether the compilation should
 * receive them; Writer and Reader then walk the same sequences, Values for single values, lists
 * and arrays and Entries for maps, and pass text to a SourceBuilder. The emitted bodies rest on
 * lower-level members of those classes, such as isSerialize, writeLength and ReadCount. The two
 * halves must change together: what one appends, the other consumes in the same order, and
 * RecordGenerator calls both by the same name after Write or Read.
 */
using Microsoft.CodeAnalysis;

namespace Kestmoor.Generator;

/// <summary>Writes the writer's and the reader's members for each kind: single value, list, array and every map.</summary>
[Generator]
public sealed class CodecGenerator : IIncrementalGenerator
{
    /// <summary>
    /// The global:: prefix makes the emitted name resolve the same way whatever the Serializer
    /// namespace or its usings contain.
    /// </summary>
    private const string List = "global::System.Collections.Generic.List";
    private const string Dictionary = "global::System.Collections.Generic.Dictionary";

    /// <summary>
    /// The T is used by the generic kinds only: the slot for Int32 has the type int, the one for
    /// Enum has T.
    /// </summary>
    private static IEnumerable<Slot> Values => Kind.All.Select(kind => new Slot(kind, "T"));

    /// <summary>
    /// Thirteen kinds squared give 169 maps. Key and value need different type parameters, as a map
    /// from an enumeration to a record declares both on one member.
    /// </summary>
    private static IEnumerable<(Slot Key, Slot Value)> Entries =>
        from key in Kind.All from value in Kind.All select (new Slot(key, "TKey"), new Slot(value, "TValue"));

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Only the assembly being compiled is searched, so a project that merely references the
        // codec gets false. Reducing the compilation to a bool also spares work: the sources are
        // written again when the answer changes, not after each edit.
        var declaresCodec = context.CompilationProvider.Select(
            (compilation, _) => compilation.Assembly.GetTypeByMetadataName("Serializer.BinaryWriter") is not null);

        context.RegisterSourceOutput(declaresCodec, (output, declared) =>
        {
            // The writer's presence decides for the reader too, so both classes have to be
            // declared in the same assembly.
            if (!declared)
                return;
            output.AddSource("BinaryWriter.g.cs", Writer());
            output.AddSource("BinaryReader.g.cs", Reader());
        });
    }

    private static string Writer()
    {
        var source = new SourceBuilder("Serializer", "partial class BinaryWriter");

        // Puts the presence test before the body. For Int32 the member becomes: if
        // (!isSerialize()) return; writeInt32(value). The second argument asks for inlining when a
        // slot is a record.
        void Flagged(Slot[] slots, string signature, params IEnumerable<string> body) => source.Method(
            "<summary>Takes the next presence bit and, when it is set, appends the argument.</summary>",
            Slot.CarriesRecords(slots),
            signature,
            ["if (!isSerialize())", "    return;", .. body]);

        // A collection of plain values is written by a call, made only when its bit is set: most such fields are empty, and
        // taking their bit inline costs less than a call.
        void Collection(Slot[] slots, string name, string parameter, params IEnumerable<string> body)
        {
            // With records the body stays in the inlined member, where the record's class is
            // known; splitting it off would lose that.
            if (Slot.CarriesRecords(slots))
            {
                Flagged(slots, Slot.Signature("void", name, parameter, slots), body);
                return;
            }

            // The argument's name is whatever follows the last space, which also holds for a type
            // with a space of its own: "Dictionary<int, string> value" gives "value".
            var argument = parameter.Substring(parameter.LastIndexOf(' ') + 1);
            source.Method(
                "<summary>Takes the next presence bit and, when it is set, appends the argument.</summary>",
                true,
                Slot.Signature("void", name, parameter, slots),
                "if (isSerialize())",
                $"    Append{name.Substring("Write".Length)}{Slot.TypeParameters(slots)}({argument});");
            // The name swaps Write for Append, so WriteInt32List calls AppendInt32List.
            // Slot.Signature begins with "public ", which is replaced here to keep callers from
            // skipping the presence bit.
            source.Method(
                "<summary>Appends the collection, taking no presence bit.</summary>",
                Slot.Signature("void", $"Append{name.Substring("Write".Length)}", parameter, slots).Replace("public ", "private "),
                body);
        }

        foreach (var slot in Values)
        {
            var name = slot.Kind.Name;
            Flagged([slot], Slot.Signature("void", $"Write{name}", $"{slot.FieldType} value", slot), $"{slot.Write("value")};");
            // The count goes first because the reader sizes its list by it. A null list is never
            // dereferenced as long as its bit is clear, which the generated Detect sees to by
            // treating null and empty alike. The list must not grow or shrink while its span is
            // walked.
            Collection(
                [slot],
                $"Write{name}List",
                $"{List}<{slot.Type}> list",
                "writeLength((ulong)list.Count);",
                "foreach (var element in global::System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list))",
                $"    {slot.Write("element")};");
            Collection(
                [slot],
                $"Write{name}Array",
                $"{slot.Type}[] array",
                "writeLength((ulong)array.Length);",
                "foreach (var element in array)",
                $"    {slot.Write("element")};");

            // These members carry no bit, so the caller must know that a value is due. The generic
            // kinds, Enum and Struct, get none.
            if (!slot.Kind.IsGeneric)
            {
                source.Method(
                    "<summary>Appends the value, taking no presence bit.</summary>",
                    Slot.Signature("void", $"LuaWrite{name}", $"{slot.FieldType} value"),
                    $"{slot.Write("value")};");
            }
        }

        // Each key is followed at once by its value, and the entries go out in the dictionary's
        // own enumeration order.
        foreach (var (key, value) in Entries)
        {
            var map = $"{Dictionary}<{key.Type}, {value.Type}>";
            Collection(
                [key, value],
                $"Write{key.Kind.Name}{value.Kind.Name}",
                $"{map} value",
                "writeLength((ulong)value.Count);",
                "foreach (var entry in value)",
                "{",
                $"    {key.Write("entry.Key")};",
                $"    {value.Write("entry.Value")};",
                "}");
        }

        return source.ToString();
    }

    private static string Reader()
    {
        var source = new SourceBuilder("Serializer", "partial class BinaryReader");

        // Mirrors the writer's helper, with a value to return when the bit is clear.
        void Flagged(Slot[] slots, string signature, string absent, params IEnumerable<string> body) => source.Method(
            "<summary>Takes the next presence bit and returns what is read when it is set, else the absent value.</summary>",
            Slot.CarriesRecords(slots),
            signature,
            ["if (!isSerialize())", $"    return {absent};", .. body]);

        // A record's constructor has made an empty collection for each of its collection fields, and decoding fills that one
        // rather than make another only to drop the first; the members without an argument fill a new one. As in the writer,
        // a collection of plain values takes its presence bit inline and is read by a call only when present.
        void Filled(Slot[] slots, string result, string name, Func<string, IEnumerable<string>> body)
        {
            var records = Slot.CarriesRecords(slots);
            // The new collection is empty, so the overload below accepts it and fills that very
            // one.
            source.Method(
                "<summary>Returns what the overload that takes a collection returns, given a new empty one.</summary>",
                records,
                Slot.Signature(result, name, "", slots),
                $"return {name}{Slot.TypeParameters(slots)}(new {result}());");

            var fill = $"Fill{name.Substring("Read".Length)}";
            // The result is never null: a clear bit returns the empty collection. RecordGenerator
            // ignores the result when TakeMade has returned true, so the field must then hold an
            // empty collection, or the values would land in a new one that nobody keeps.
            source.Method(
                "<summary>Takes the next presence bit and returns the collection, filled with what is read when the bit is set."
                + " One that is null or not empty is left as it is, and a new one is used.</summary>",
                true,
                Slot.Signature(result, name, $"{result}? empty", slots),
                [
                    $"var filled = empty is {{ Count: 0 }} ? empty : new {result}();",
                    "if (!isSerialize())",
                    "    return filled;",
                    .. records ? body("filled") : [$"return {fill}{Slot.TypeParameters(slots)}(filled);"],
                ]);
            if (!records)
            {
                source.Method(
                    "<summary>Fills the empty collection with what is read, taking no presence bit.</summary>",
                    Slot.Signature(result, fill, $"{result} collection", slots).Replace("public ", "private "),
                    body("collection"));
            }
        }

        foreach (var slot in Values)
        {
            var name = slot.Kind.Name;
            var list = $"{List}<{slot.Type}>";
            // An absent text yields null, the default of string?, although it was the empty text
            // that the writer left out.
            Flagged([slot], Slot.Signature(slot.FieldType, $"Read{name}", "", slot), "default", $"return {slot.Read};");
            // SetCount makes the elements visible before they have values, so the loop has to
            // assign them all. Setting Capacity relies on the list being empty, as it throws for a
            // number below the current Count.
            Filled(
                [slot],
                list,
                $"Read{name}List",
                collection =>
                [
                    $"var count = ReadCount({slot.Kind.LeastSize});",
                    $"var list = {collection};",
                    "list.Capacity = count;",
                    // Filled in place, rather than added to one by one.
                    "global::System.Runtime.InteropServices.CollectionsMarshal.SetCount(list, count);",
                    "var elements = global::System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);",
                    "for (var i = 0; i < elements.Length; i++)",
                    $"    elements[i] = {slot.ReadElement};",
                    "return list;",
                ]);
            // An array's length is fixed, so the one made by the constructor cannot be filled and
            // a new one is returned. When absent it is an empty array, not null.
            Flagged(
                [slot],
                Slot.Signature($"{slot.Type}[]", $"Read{name}Array", "", slot),
                $"new {slot.Type}[0]",
                $"var array = new {slot.Type}[ReadCount({slot.Kind.LeastSize})];",
                "for (var i = 0; i < array.Length; i++)",
                $"    array[i] = {slot.ReadElement};",
                "return array;");

            if (!slot.Kind.IsGeneric)
            {
                source.Method(
                    "<summary>Reads a value, taking no presence bit.</summary>",
                    Slot.Signature(slot.Type, $"LuaRead{name}", ""),
                    $"return {slot.Read};");
            }
        }

        foreach (var (key, value) in Entries)
        {
            var map = $"{Dictionary}<{key.Type}, {value.Type}>";
            // A null record as key is reported as malformed input before the dictionary can throw
            // its own exception for it.
            var readKey = key.Kind == Kind.Struct ? $"{key.Read} ?? throw Malformed(\"a map's key is null\")" : key.Read;
            // C# evaluates the index before the right-hand side, so the key is read before the
            // value, as written. A repeated key replaces the earlier value instead of throwing.
            // The least size of an entry is the sum of both: 4 + 1 = 5 for Int32 to String.
            Filled(
                [key, value],
                map,
                $"Read{key.Kind.Name}{value.Kind.Name}",
                collection =>
                [
                    $"var count = ReadCount({key.Kind.LeastSize + value.Kind.LeastSize});",
                    $"var map = {collection};",
                    "map.EnsureCapacity(count);",
                    "for (var i = 0; i < count; i++)",
                    $"    map[{readKey}] = {value.ReadElement};",
                    "return map;",
                ]);
        }

        return source.ToString();
    }
}

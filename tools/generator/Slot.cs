namespace Kestmoor.Generator;

/// <summary>A kind in one place of a codec member's signature, with the type parameter that it takes if it is generic.</summary>
internal sealed record Slot(Kind Kind, string TypeParameter)
{
    public string Type => Kind.Keyword ?? TypeParameter;

    /// <summary>The type of a single field, where a text or a record may be null.</summary>
    public string FieldType => Kind.IsReference ? Type + "?" : Type;

    /// <summary>The reader's step that consumes one value.</summary>
    public string Read => Kind.IsGeneric ? $"read{Kind.Name}<{TypeParameter}>()" : $"read{Kind.Name}()";

    /// <summary>
    /// The same for a collection, whose element type is declared non-null: a null record there fails the decoding rather than
    /// break that promise.
    /// </summary>
    public string ReadElement =>
        Kind == Kind.Struct ? $"{Read} ?? throw Malformed(\"a collection holds a null record\")" : Read;

    /// <summary>Returns the writer's step that appends the value.</summary>
    public string Write(string value) => $"write{Kind.Name}({value})";

    /// <summary>
    /// Whether a member over these slots reads or writes whole records. Such a member is inlined into the generated operations,
    /// where the record's class is known, so that the record is made and its operations called without a lookup.
    /// </summary>
    public static bool CarriesRecords(params Slot[] slots) => slots.Any(slot => slot.Kind == Kind.Struct);

    /// <summary>Returns the signature of a public member that is generic over those of the slots that are.</summary>
    public static string Signature(string result, string name, string parameter, params Slot[] slots)
    {
        var constraints = string.Concat(
            slots.Where(slot => slot.Kind.IsGeneric).Select(slot => $" where {slot.TypeParameter} : {slot.Kind.Constraint}"));
        return $"public {result} {name}{TypeParameters(slots)}({parameter}){constraints}";
    }

    /// <summary>Returns the type parameters of a member over these slots, in angle brackets, or nothing if none is generic.</summary>
    public static string TypeParameters(params Slot[] slots)
    {
        var generic = slots.Where(slot => slot.Kind.IsGeneric).Select(slot => slot.TypeParameter).ToList();
        return generic.Count == 0 ? "" : $"<{string.Join(", ", generic)}>";
    }
}

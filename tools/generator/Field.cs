using Microsoft.CodeAnalysis;

namespace Kestmoor.Generator;

/// <summary>A field of a record, as the generated operations use it.</summary>
/// <param name="Name">The field's name as source text.</param>
/// <param name="Operation">What follows <c>Write</c> and <c>Read</c> in the names of the codec's members for it.</param>
/// <param name="Absent">The pattern of the values that are left off the wire.</param>
/// <param name="IsCollection">Whether the constructor makes it an empty collection.</param>
/// <param name="Carried">The types of the values that it holds: its own, its elements', or its keys' and values'.</param>
/// <param name="IsFilled">Whether decoding fills the empty collection that the constructor made: a list's or a map's.</param>
internal sealed record Field(
    string Name, string Operation, string Absent, bool IsCollection, ITypeSymbol[] Carried, bool IsFilled = false)
{
    /// <summary>Returns null when the codec has no members for the field's type.</summary>
    public static Field? Of(IFieldSymbol field)
    {
        // The prefix keeps a field from being taken for a keyword.
        var name = "@" + field.Name;
        if (Kind.Of(field.Type) is { } kind)
            return new(name, kind.Name + TypeArguments([field.Type]), AbsentValue(kind), false, [field.Type]);

        var definition = field.Type.OriginalDefinition.ToDisplayString();
        return field.Type switch
        {
            IArrayTypeSymbol { IsSZArray: true } array => Collection(name, "Array", "Length", array.ElementType),
            INamedTypeSymbol list when definition == "System.Collections.Generic.List<T>" =>
                Collection(name, "List", "Count", [.. list.TypeArguments]),
            INamedTypeSymbol map when definition == "System.Collections.Generic.Dictionary<TKey, TValue>" =>
                Collection(name, "", "Count", [.. map.TypeArguments]),
            _ => null,
        };
    }

    private static Field? Collection(string name, string suffix, string size, params ITypeSymbol[] carried)
    {
        if (carried.Any(type => Kind.Of(type) is null || type.NullableAnnotation == NullableAnnotation.Annotated))
            return null;

        var operation = string.Concat(carried.Select(type => Kind.Of(type)!.Name)) + suffix + TypeArguments(carried);
        return new(name, operation, $"null or {{ {size}: 0 }}", true, carried, IsFilled: suffix != "Array");
    }

    // A null text is present: only the empty one is left out.
    private static string AbsentValue(Kind kind) =>
        kind == Kind.Bool ? "false" : kind == Kind.String ? "\"\"" : kind == Kind.Struct ? "null" : "0";

    private static string TypeArguments(ITypeSymbol[] carried)
    {
        var generic = carried.Where(type => Kind.Of(type)!.IsGeneric).Select(type => type.FullName()).ToList();
        return generic.Count == 0 ? "" : $"<{string.Join(", ", generic)}>";
    }
}

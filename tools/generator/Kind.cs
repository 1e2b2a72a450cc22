using Microsoft.CodeAnalysis;

namespace Kestmoor.Generator;

/// <summary>One of the thirteen kinds of value that the codec carries, alone or in a list, an array or a map.</summary>
/// <param name="Name">Its share of the names of the writer's and reader's members.</param>
/// <param name="LeastSize">The fewest bytes that a value takes.</param>
/// <param name="Keyword">Its C# type; null for the two kinds that are generic.</param>
/// <param name="Constraint">What the type argument of a generic kind must be.</param>
internal sealed record Kind(string Name, int LeastSize, string? Keyword, string? Constraint = null)
{
    public static readonly Kind Bool = new("Bool", 1, "bool");
    public static readonly Kind String = new("String", 1, "string");
    public static readonly Kind Enum = new("Enum", 4, null, "struct, global::System.Enum");
    public static readonly Kind Struct = new("Struct", 1, null, "class, ISerializable, new()");

    public static readonly IReadOnlyList<Kind> All =
    [
        Bool,
        new("Byte", 1, "byte"),
        new("Int16", 2, "short"),
        new("UInt16", 2, "ushort"),
        new("Int32", 4, "int"),
        new("UInt32", 4, "uint"),
        new("Int64", 8, "long"),
        new("UInt64", 8, "ulong"),
        new("Float32", 4, "float"),
        new("Float64", 8, "double"),
        String,
        Enum,
        Struct,
    ];

    public bool IsGeneric => Keyword is null;

    public bool IsReference => this == String || this == Struct;

    /// <summary>Returns the kind of the type, or null when the codec cannot carry it as a single value.</summary>
    public static Kind? Of(ITypeSymbol type) => type switch
    {
        INamedTypeSymbol { EnumUnderlyingType.SpecialType: SpecialType.System_Int32 or SpecialType.System_UInt32 } => Enum,
        { TypeKind: TypeKind.Class } when type.IsRecordClass() => Struct,
        _ => All.FirstOrDefault(kind => kind.Keyword == type.FullName()),
    };
}

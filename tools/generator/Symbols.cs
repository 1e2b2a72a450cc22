using Microsoft.CodeAnalysis;

namespace Kestmoor.Generator;

internal static class Symbols
{
    /// <summary>Returns the type as source text that means the same in any file, without nullable annotations.</summary>
    public static string FullName(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static bool IsRecordClass(this ITypeSymbol type) =>
        type.Interfaces.Any(contract => contract.FullName() == "global::Serializer.ISerializable");
}

/*
 * Checks a record's declaration before any code is generated for it. RecordGenerator calls Check
 * and writes the operations only if no diagnostic comes back, so it can take for granted that
 * Field.Of knows the type of each field. Check first tests the class as a whole and stops at a
 * failure there; otherwise it passes the members to BrokenRule, which names at most one rule for
 * each.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestmoor.Generator;

/// <summary>Finds whatever in a record's declaration would not survive the wire, as compile errors.</summary>
internal static class RecordRules
{
    /// <summary>The header is a varint of at most 56 bits, and its lowest is not a presence bit.</summary>
    private const int MaxFields = 55;

    private static readonly DiagnosticDescriptor NotAPlainClass = Error(
        "KM001",
        "Record '{0}' must be a partial class declared once, without a base class, and not nested, generic or abstract");

    private static readonly DiagnosticDescriptor NotAPublicField = Error(
        "KM002", "'{0}' must be a public, writable instance field: a record holds nothing else");

    private static readonly DiagnosticDescriptor UnsupportedType = Error(
        "KM003",
        "Field '{0}' must be a bool, a number, a text, a 32-bit enumeration or a record, "
        + "or a List, array or Dictionary of non-nullable ones");

    private static readonly DiagnosticDescriptor Initialised = Error(
        "KM004", "Field '{0}' must not be given a value: that would change the bytes of every new record");

    private static readonly DiagnosticDescriptor NonNullableText = Error(
        "KM005", "Field '{0}' must be declared 'string?': an empty text arrives as null");

    /// <summary>
    /// The doubled braces survive the interpolation as {0}, which At later fills with the record's
    /// name, while MaxFields is put in here.
    /// </summary>
    private static readonly DiagnosticDescriptor TooManyFields = Error(
        "KM006", $"Record '{{0}}' has more than {MaxFields} fields, which is all that a header has presence bits for");

    private static readonly DiagnosticDescriptor ContainsItself = Error(
        "KM007", "Field '{0}' makes its record contain itself, so a payload could nest until the stack overflows");

    public static IEnumerable<Diagnostic> Check(INamedTypeSymbol record, TypeDeclarationSyntax declaration)
    {
        // GetMembers does not return inherited fields, so those of a base class would silently
        // stay off the wire. Requiring one declaration keeps the order of the fields, which is
        // their order on the wire, in one place.
        var isPlainClass = declaration is ClassDeclarationSyntax
            && declaration.Modifiers.Any(SyntaxKind.PartialKeyword)
            && record is { ContainingType: null, Arity: 0, IsAbstract: false, DeclaringSyntaxReferences.Length: 1 }
            && record.BaseType?.SpecialType == SpecialType.System_Object;
        if (!isPlainClass)
            return [At(record, NotAPlainClass)];

        // A record with 55 fields passes and one with 56 fails.
        if (record.GetMembers().OfType<IFieldSymbol>().Count() > MaxFields)
            return [At(record, TooManyFields)];

        // Compiler-made members are skipped, and so are accessors, so that a property is reported
        // once rather than again for its get and set. A handwritten method or constructor is
        // reported.
        return
            from member in record.GetMembers()
            where !member.IsImplicitlyDeclared && member is not IMethodSymbol { AssociatedSymbol: not null }
            let broken = BrokenRule(member)
            where broken is not null
            select At(member, broken);
    }

    /// <summary>
    /// The order matters: the later tests need a field, and one of a supported type.
    /// </summary>
    private static DiagnosticDescriptor? BrokenRule(ISymbol member)
    {
        if (member is not IFieldSymbol { DeclaredAccessibility: Accessibility.Public, IsStatic: false, IsReadOnly: false } field)
            return NotAPublicField;
        if (Field.Of(field) is null)
            return UnsupportedType;
        // The initialiser is compared as source text: none at all or exactly null! is accepted,
        // and even "= 0" is refused.
        if (Initialiser(field) is not (null or "null!"))
            return Initialised;
        if (field is { Type.SpecialType: SpecialType.System_String, NullableAnnotation: NullableAnnotation.NotAnnotated })
            return NonNullableText;
        // The visited set is new for each field, so that one field's search does not hide a cycle
        // from the next.
        return Reaches(field, field.ContainingType, new(SymbolEqualityComparer.Default)) ? ContainsItself : null;
    }

    private static string? Initialiser(IFieldSymbol field) =>
        ((VariableDeclaratorSyntax)field.DeclaringSyntaxReferences[0].GetSyntax()).Initializer?.Value.ToString();

    /// <summary>
    /// Searches depth first through fields, elements, keys and values. If A holds a List of B and B
    /// holds an A, the field in A is found by way of B. The visited set ends the search on cycles
    /// that do not pass through the record itself.
    /// </summary>
    private static bool Reaches(IFieldSymbol field, ITypeSymbol record, HashSet<ISymbol> visited) =>
        (Field.Of(field)?.Carried ?? [])
        .Where(type => type.IsRecordClass() && visited.Add(type))
        .Any(type => SymbolEqualityComparer.Default.Equals(type, record)
            || type.GetMembers().OfType<IFieldSymbol>().Any(inner => Reaches(inner, record, visited)));

    private static Diagnostic At(ISymbol symbol, DiagnosticDescriptor rule) =>
        Diagnostic.Create(rule, symbol.Locations[0], symbol.Name);

    private static DiagnosticDescriptor Error(string id, string message) =>
        new(id, "The record cannot be encoded", message, "Protocol", DiagnosticSeverity.Error, isEnabledByDefault: true);
}

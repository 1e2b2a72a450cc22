using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestmoor.Generator;

/// <summary>Writes the six operations of every class that names <c>Serializer.ISerializable</c>, from its fields.</summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    /// <summary>Holds text rather than symbols, so that the compiler can tell when a record has not changed.</summary>
    private sealed record Outcome(string FileName, string? Source, ImmutableArray<Diagnostic> Errors);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var outcomes = context.SyntaxProvider.CreateSyntaxProvider(
            (node, _) => node is TypeDeclarationSyntax { BaseList: not null } and not InterfaceDeclarationSyntax,
            Generate);

        context.RegisterSourceOutput(outcomes, (output, outcome) =>
        {
            if (outcome?.Source is { } source)
                output.AddSource(outcome.FileName, source);
            foreach (var error in outcome?.Errors ?? [])
                output.ReportDiagnostic(error);
        });
    }

    private static Outcome? Generate(GeneratorSyntaxContext context, CancellationToken cancellation)
    {
        var declaration = (TypeDeclarationSyntax)context.Node;
        if (context.SemanticModel.GetDeclaredSymbol(declaration, cancellation) is not { } record || !record.IsRecordClass())
            return null;

        var errors = RecordRules.Check(record, declaration).ToImmutableArray();
        return new($"{record.ToDisplayString()}.g.cs", errors.IsEmpty ? Operations(record) : null, errors);
    }

    private static string Operations(INamedTypeSymbol record)
    {
        var type = record.FullName();
        var fields = record.GetMembers().OfType<IFieldSymbol>().Select(field => Field.Of(field)!).ToList();
        var space = record.ContainingNamespace is { IsGlobalNamespace: false } named ? named.ToDisplayString() : null;
        var source = new SourceBuilder(space, $"partial class {record.Name}");

        source.Method(
            "<summary>Assigns every field to the other record, if any; nested records and collections are shared.</summary>",
            $"public void CopyTo({type}? other)",
            ["if (other is null)", "    return;", .. fields.Select(field => $"other.{field.Name} = this.{field.Name};")]);
        source.Method(
            "<summary>Returns a shallow copy: nested records and collections are shared.</summary>",
            $"public {type} Clone()",
            $"var other = new {type}();",
            "CopyTo(other);",
            "return other;");
        // Compiled on its own, never into the caller: the compiler inlines only so much into one method, and a record whose
        // nested ones were inlined into it would reach that bound and write the rest through shared, slower code.
        source.NotInlined(
            "<inheritdoc/>",
            "public void Serialize(global::Serializer.BinaryWriter writer)",
            fields.Select(field => $"writer.Write{field.Operation}(this.{field.Name});"));
        source.Method(
            "<inheritdoc/>",
            "public void Deserialize(global::Serializer.BinaryReader reader)",
            [
                .. fields.Any(field => field.IsFilled) ? ["var made = reader.TakeMade();"] : Array.Empty<string>(),
                // A collection that is filled in place is not stored again, which would cost a write barrier.
                .. fields.Select(field => field.IsFilled
                    ? $"if (made) reader.Read{field.Operation}(this.{field.Name}); else this.{field.Name} = reader.Read{field.Operation}();"
                    : $"this.{field.Name} = reader.Read{field.Operation}()!;"),
            ]);
        source.Method(
            "<inheritdoc/>",
            "public void Detect(global::Serializer.BinaryWriter writer)",
            fields.Select(field => $"writer.Detect(this.{field.Name} is {field.Absent});"));
        source.Method(
            "<summary>Makes a record whose collections are empty and whose other fields are 0, false or null.</summary>",
            $"public {record.Name}()",
            fields.Where(field => field.IsCollection).Select(field => $"this.{field.Name} = [];"));

        return source.ToString();
    }
}

/*
 * Compiles C# source in memory and returns the assembly's bytes, so that a test can load classes
 * that its own project does not contain.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using ScriptBridge;

namespace Kestmoor.Journeys.Tests;

/// <summary>A code module of a few classes, compiled from source against the engine and the host, as the game is.</summary>
public static class ScriptModule
{
    /// <summary>
    /// Read once and shared by the compilations. The core library's file name also fits the
    /// pattern, so Distinct drops its second path.
    /// </summary>
    private static readonly MetadataReference[] references =
    [
        .. Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System*.dll")
            .Append(typeof(object).Assembly.Location)
            .Append(typeof(Node).Assembly.Location)
            .Append(typeof(ScriptDomain).Assembly.Location)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>The bytes of one assembly.</summary>
    public static byte[] Compile(string name, string source)
    {
        var compilation = CSharpCompilation.Create(
            name,
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview))],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        using var output = new MemoryStream();
        // Emit reports errors in its result and does not throw for them. They are raised below
        // with their messages, so a mistake in a test's source is seen here and not as a failed
        // load.
        var emitted = compilation.Emit(output);
        return emitted.Success
            ? output.ToArray()
            : throw new InvalidOperationException(string.Join('\n', emitted.Diagnostics.Where(found => found.Severity == DiagnosticSeverity.Error)));
    }
}

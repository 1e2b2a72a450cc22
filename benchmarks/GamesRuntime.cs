using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Text.Json;
using Kestmoor.Driver;

namespace Kestmoor.Benchmarks;

/// <summary>
/// Runs a suite in a process of its own with the game program's runtime settings, since the bench's own differ from them
/// where they change what a frame costs: the bench's runtime compiles hot code first with counting probes and later again,
/// which the game's does not.
/// </summary>
internal static partial class GamesRuntime
{
    // Names the file that a process measuring a suite for the bench writes its figures to.
    private const string FiguresFile = "KESTMOOR_BENCH_FIGURES";

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(10);

    /// <summary>Whether this process measures a suite for the bench's, which prints the figures.</summary>
    public static bool ForAnother => Environment.GetEnvironmentVariable(FiguresFile) is { Length: > 0 };

    /// <summary>Measures in this process if it is the one started for it, else starts one and returns what it measured.</summary>
    /// <param name="asShipped">
    /// Whether the process runs the program's own precompiled libraries (the engine, the host, Skia's bindings and the rest)
    /// in place of the bench's, which are compiled as they run.
    /// </param>
    public static List<Figure> Measure(string suite, bool asShipped, Func<List<Figure>> here)
    {
        if (ForAnother)
        {
            var measured = here();
            File.WriteAllText(Environment.GetEnvironmentVariable(FiguresFile)!, JsonSerializer.Serialize(measured));
            return measured;
        }

        return MeasureApart(suite, asShipped ? ShippedFolder() : AppContext.BaseDirectory);
    }

    private static List<Figure> MeasureApart(string suite, string folder)
    {
        var file = Path.GetTempFileName();
        try
        {
            var settings = Path.Combine(Folders.ProgramOf("Kestmoor"), "Kestmoor.runtimeconfig.json");
            var bench = Path.Combine(folder, Path.GetFileName(typeof(GamesRuntime).Assembly.Location));
            using var process = Programs.Start(
                "dotnet", ["exec", "--runtimeconfig", settings, bench, suite], new Dictionary<string, string?> { [FiguresFile] = file });
            process.StandardInput.Close();
            var errors = process.StandardError.ReadToEndAsync();

            // It prints no figures of its own; what else it prints, such as the pages that missed, is the bench's output.
            for (string? line; (line = process.StandardOutput.ReadLine()) is not null;)
                Console.WriteLine(line);

            if (!process.WaitForExit(patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The {suite} suite was not measured within {patience.TotalMinutes} minutes.");
            }

            if (process.ExitCode != 0 || new FileInfo(file).Length == 0)
                throw new InvalidOperationException($"Measuring the {suite} suite stopped with exit code {process.ExitCode}:\n{errors.Result}");
            return JsonSerializer.Deserialize<List<Figure>>(File.ReadAllText(file))!;
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// A folder of the bench in which each library that the program also runs is the program's precompiled image of the very
    /// same assembly. Files are linked, not copied, and the folder is made afresh for each run, named as the bench's own since
    /// the journeys find the other programs by that name.
    /// </summary>
    private static string ShippedFolder()
    {
        var bench = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Folders.ProgramOf("Kestmoor");
        var folder = Path.Combine(Folders.Root, "artifacts", "bench-as-shipped", bench.Name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        foreach (var file in bench.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(bench.FullName, file.FullName);
            var shipped = Path.Combine(program, relative);
            var from = file.Extension == ".dll" && File.Exists(shipped) && IdentityOf(shipped) is { } identity
                       && identity == IdentityOf(file.FullName) ? shipped : file.FullName;
            var to = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);

            // A hard link, not a symbolic one: the runtime takes the real folder of a linked program as its own.
            if (!Link(to, from))
                File.Copy(from, to);
        }

        return folder;
    }

    private static bool Link(string name, string file) => OperatingSystem.IsLinux() && link(file, name) == 0;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int link(string existing, string name);

    /// <summary>The assembly's name and build, which its precompiled image keeps; null for a native library.</summary>
    private static (string Name, Guid Build)? IdentityOf(string path)
    {
        try
        {
            using var reader = new PEReader(File.OpenRead(path));
            if (!reader.HasMetadata)
                return null;
            var metadata = reader.GetMetadataReader();
            return (metadata.GetString(metadata.GetAssemblyDefinition().Name), metadata.GetGuid(metadata.GetModuleDefinition().Mvid));
        }
        catch (Exception failure) when (failure is BadImageFormatException or InvalidOperationException)
        {
            return null;
        }
    }
}

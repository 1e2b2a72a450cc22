using System.Reflection;

namespace Kestmoor.Driver;

/// <summary>Places in the working tree.</summary>
public static class Folders
{
    public static readonly string Root = typeof(Folders).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "RepoRoot").Value!;

    /// <summary>
    /// Where journeys leave their pictures; a process among several side by side gets a folder of its own there, named by
    /// KESTMOOR_SCREENS_UNDER.
    /// </summary>
    public static string Screens => Directory.CreateDirectory(
        Path.Combine(Root, "artifacts", "screens", Environment.GetEnvironmentVariable("KESTMOOR_SCREENS_UNDER") ?? "")).FullName;

    /// <summary>The game's bundles and manifest.</summary>
    public static string Package => Path.Combine(ProgramOf("Kestmoor"), "package");

    /// <summary>Returns the folder of another project's program, built in the same configuration as the running one.</summary>
    public static string ProgramOf(string project) =>
        Path.Combine(Root, "artifacts", "bin", project, new DirectoryInfo(AppContext.BaseDirectory).Name);
}

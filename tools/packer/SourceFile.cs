namespace Kestmoor.Packer;

/// <summary>A text file of the content.</summary>
/// <param name="Name">Its path below its kind's folder, with "/" and without the extension.</param>
public sealed record SourceFile(string FullPath, string Name, string Text)
{
    /// <summary>
    /// A file directly in its kind's folder holds definitions for the others; those lie in their bundle's folder.
    /// </summary>
    public bool IsShared => !Name.Contains('/');

    public string Bundle => Name.Split('/')[0].ToLowerInvariant();

    /// <summary>Reads the files of one kind, folder by folder and in a fixed order.</summary>
    public static List<SourceFile> ReadAll(IEnumerable<string> contentFolders, string kind, string extension) =>
    [
        .. from content in contentFolders
           let folder = Path.Combine(content, kind)
           where Directory.Exists(folder)
           from file in Directory.GetFiles(folder, "*" + extension, SearchOption.AllDirectories)
               .Select(path => (Path: path, Name: Path.GetRelativePath(folder, path).Replace('\\', '/')[..^extension.Length]))
               .OrderBy(file => file.Name, StringComparer.Ordinal)
           select new SourceFile(file.Path, file.Name, File.ReadAllText(file.Path).ReplaceLineEndings("\n")),
    ];

    /// <summary>Names a line in the form that compilers and editors use.</summary>
    public string Origin(int line) => $"{FullPath}({line})";
}

using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>
/// The bytes of the game's code module: its assemblies, and after them, optionally, an image of each precompiled for one
/// system. A load on that system may run the images' code instead of compiling the assemblies'; any other load passes over
/// them, and a reader that knows only the assemblies stops before them.
/// </summary>
public static class CodeModule
{
    public const string AssetPath = "scripts_p/scripts";

    /// <param name="system">The system that the images were made for, as <see cref="System"/> names it.</param>
    /// <param name="images">One for each assembly, in the same order.</param>
    public static byte[] ToBytes(IReadOnlyCollection<byte[]> assemblies, string? system = null, IReadOnlyCollection<byte[]>? images = null)
    {
        var writer = new ByteWriter().List(assemblies, (writer, assembly) => writer.Block(assembly));
        if (system is not null && images is not null)
        {
            if (images.Count != assemblies.Count)
                throw new ArgumentException($"{images.Count} images were given for {assemblies.Count} assemblies.", nameof(images));
            writer.Text(system).List(images, (writer, image) => writer.Block(image));
        }

        return writer.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no module.</exception>
    public static List<byte[]> FromBytes(ReadOnlyMemory<byte> bytes) =>
        new ByteReader(bytes).List(reader => reader.Block().ToArray());

    /// <summary>The module's images made for this system, one for each assembly, or null if it has none for it.</summary>
    /// <exception cref="InvalidDataException">The bytes are no module.</exception>
    public static List<byte[]>? ImagesFor(ReadOnlyMemory<byte> bytes, string system)
    {
        var reader = new ByteReader(bytes);
        var assemblies = reader.List(reader => reader.Block()).Count;
        if (reader.AtEnd || reader.Text() != system)
            return null;
        var images = reader.List(reader => reader.Block().ToArray());
        return images.Count == assemblies ? images : throw new InvalidDataException("The module's images do not match its assemblies.");
    }

    /// <summary>The name of the system that this process runs on, as images are made for it; null where none are.</summary>
    public static string? System =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64 ? "linux-x64" : null;
}

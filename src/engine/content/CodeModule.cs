namespace Kestmoor.Engine;

/// <summary>The asset that holds the game's assemblies, the one with the scripts first.</summary>
public static class CodeModule
{
    public const string AssetPath = "scripts_p/scripts";

    public static byte[] ToBytes(IReadOnlyCollection<byte[]> assemblies) =>
        new ByteWriter().List(assemblies, (writer, assembly) => writer.Block(assembly)).ToArray();

    /// <exception cref="InvalidDataException">The bytes are no module.</exception>
    public static List<byte[]> FromBytes(ReadOnlyMemory<byte> bytes) =>
        new ByteReader(bytes).List(reader => reader.Block().ToArray());
}

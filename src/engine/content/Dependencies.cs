namespace Kestmoor.Engine;

/// <summary>For each bundle of a folder, the bundles whose assets its templates use.</summary>
public sealed class Dependencies(IReadOnlyDictionary<string, List<string>> direct)
{
    /// <summary>The asset's name in the bundle that is named like the folder.</summary>
    public const string AssetName = "AssetBundleManifest";

    public static Dependencies FromBytes(ReadOnlyMemory<byte> bytes) =>
        new(new ByteReader(bytes).List(reader => (reader.Text(), reader.List(inner => inner.Text()))).ToDictionary());

    /// <summary>Lists what a bundle needs, directly or through others, nearest first.</summary>
    public List<string> Of(string bundle)
    {
        List<string> found = [bundle];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. direct.GetValueOrDefault(found[i], []).Except(found)]);
        return found[1..];
    }

    public byte[] ToBytes() => new ByteWriter()
        .List(direct, (writer, entry) => writer.Text(entry.Key).List(entry.Value, (inner, name) => inner.Text(name)))
        .ToArray();
}

using System.Text.Json;

namespace ScriptBridge;

/// <summary>One bundle of a content version.</summary>
/// <param name="Hash">The first 128 bits of the file's SHA-256, in hexadecimal.</param>
/// <param name="CRC">The file's checksum, or 0 for none.</param>
public sealed record UpdateItem(string Name, string Hash, uint CRC, long Size)
{
    public BundleHash GetHash() => BundleHash.Parse(Hash);
}

/// <summary>The bundles of one content version, in the order in which they are loaded.</summary>
/// <param name="Text">The JSON as it was read, which is what a signature vouches for.</param>
public sealed record UpdateManifest(int Version, OrderedDictionary<string, UpdateItem> Items, string Text)
{
    public const string FileName = "UpdateManifest.txt";

    /// <summary>The publisher's signature of <see cref="Text"/>, if one came with it.</summary>
    public string Signature { get; init; } = "";

    /// <summary>Returns null unless the text is a manifest whose names are safe to use in paths.</summary>
    public static UpdateManifest? Parse(string? text)
    {
        try
        {
            using var json = JsonDocument.Parse(text ?? "");
            var items = new OrderedDictionary<string, UpdateItem>();
            foreach (var entry in json.RootElement.GetProperty(nameof(Items)).EnumerateObject())
            {
                var item = ReadItem(entry.Value);
                if (item.Name != entry.Name || !BundleCache.IsBundleName(item.Name) || !items.TryAdd(item.Name, item))
                    return null;
                _ = item.GetHash();
            }

            return new UpdateManifest(json.RootElement.GetProperty(nameof(Version)).GetInt32(), items, text!);
        }
        catch (Exception broken) when (
            broken is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Tells whether the package was built after this version, be it under the same number.</summary>
    /// <remarks>
    /// A build without a new version number gives the same number to other bundles; taking such a record for current would run
    /// the cached code of the last build in place of the new package's.
    /// </remarks>
    public bool IsOlderThan(UpdateManifest packaged) =>
        Version < packaged.Version || (Version == packaged.Version && !Items.Values.SequenceEqual(packaged.Items.Values));

    private static UpdateItem ReadItem(JsonElement item) => new(
        item.GetProperty(nameof(UpdateItem.Name)).GetString() ?? "",
        item.GetProperty(nameof(UpdateItem.Hash)).GetString() ?? "",
        item.TryGetProperty(nameof(UpdateItem.CRC), out var crc) ? crc.GetUInt32() : 0,
        item.TryGetProperty(nameof(UpdateItem.Size), out var size) ? size.GetInt64() : 0);
}

/*
 * The text methods wrap the byte methods, and each unpacking step mirrors a packing step in
 * reverse order, so both directions must change together.
 */
using System.IO.Compression;
using System.Text;

namespace Kestmoor.Game;

/// <summary>Gzip for bytes, and for texts by way of UTF-8 and Base64.</summary>
public static class Compress
{
    public static byte[] CompressData(byte[] data)
    {
        var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
            zip.Write(data);
        // Taken only after the zip is disposed, which writes the last compressed bytes and the
        // gzip trailer.
        return packed.ToArray();
    }

    public static byte[] Decompress(byte[] data)
    {
        using var zip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        var plain = new MemoryStream();
        zip.CopyTo(plain, bufferSize: 4096);
        return plain.ToArray();
    }

    public static string CompressString(string text) => Convert.ToBase64String(CompressData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Text that is not Base64 throws FormatException before any unpacking.
    /// </summary>
    public static string DecompressString(string text) => Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(text)));
}

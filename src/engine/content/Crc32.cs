/*
 * Computes a CRC-32 byte by byte, lowest bit first, from a table of 256 remainders built once.
 */
namespace Kestmoor.Engine;

/// <summary>The checksum of zip files, which manifests give for each bundle.</summary>
public static class Crc32
{
    private static readonly uint[] table = [.. Enumerable.Range(0, 256).Select(Remainder)];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
            crc = table[(byte)(crc ^ next)] ^ crc >> 8;
        return ~crc;
    }

    private static uint Remainder(int index)
    {
        var value = (uint)index;
        // For index 128, seven shifts leave 1 and the eighth round gives 0xEDB88320.
        for (var bit = 0; bit < 8; bit++)
            value = value >> 1 ^ ((value & 1) == 0 ? 0 : 0xEDB88320);
        return value;
    }
}

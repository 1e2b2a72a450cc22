using System.Buffers.Binary;
using System.Globalization;

namespace Kestmoor.Engine;

/// <summary>
/// A bundle's version: the first 128 bits of its file's SHA-256, read as a big-endian number. It is kept in two halves rather
/// than as a 128-bit number because the precompiler leaves out every method that takes, returns or holds one of those, and a
/// start then compiled the whole way of its bundles through the cache at run time.
/// </summary>
public readonly record struct BundleHash(ulong High, ulong Low)
{
    private const int Digits = 32, HalfDigits = 16;

    /// <summary>The version that a SHA-256 digest, or the first 16 bytes of one, gives.</summary>
    public static BundleHash Of(ReadOnlySpan<byte> digest) =>
        new(BinaryPrimitives.ReadUInt64BigEndian(digest), BinaryPrimitives.ReadUInt64BigEndian(digest[8..]));

    /// <summary>Reads 1 to 32 hexadecimal digits, as a manifest or a kept file's name writes them.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out BundleHash hash)
    {
        hash = default;
        if (text.Length is 0 or > Digits)
            return false;
        var split = Math.Max(0, text.Length - HalfDigits);
        ulong high = 0;
        if ((split > 0 && !ulong.TryParse(text[..split], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out high))
            || !ulong.TryParse(text[split..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var low))
        {
            return false;
        }

        hash = new BundleHash(high, low);
        return true;
    }

    /// <inheritdoc cref="TryParse"/>
    /// <exception cref="FormatException">The text is no such number.</exception>
    public static BundleHash Parse(string text) =>
        TryParse(text, out var hash) ? hash : throw new FormatException($"\"{text}\" is not a bundle's hash.");

    /// <summary>The 32 hexadecimal digits in lower case, as manifests and the cache's file names write it.</summary>
    public override string ToString() =>
        string.Concat(High.ToString("x16", CultureInfo.InvariantCulture), Low.ToString("x16", CultureInfo.InvariantCulture));
}

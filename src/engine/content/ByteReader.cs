/*
 * Decodes little-endian values front to back: all reads go through Take, which cuts them off the
 * start of the remaining bytes, so calls must follow the order of writing.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestmoor.Engine;

/// <summary>Reads what <see cref="ByteWriter"/> wrote, without copying; bytes that end too soon are invalid data.</summary>
internal sealed class ByteReader(ReadOnlyMemory<byte> bytes)
{
    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)).Span);

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    public Vector2 Vector() => new(Float(), Float());

    public Color Color() => new(Float(), Float(), Float(), Float());

    public string Text() => Encoding.UTF8.GetString(Block().Span);

    public ReadOnlyMemory<byte> Block() => Take(Int());

    public bool AtEnd => bytes.IsEmpty;

    public List<T> List<T>(Func<ByteReader, T> read)
    {
        var items = new List<T>();
        // A count of zero or less gives an empty list.
        for (var count = Int(); count > 0; count--)
            items.Add(read(this));
        return items;
    }

    private ReadOnlyMemory<byte> Take(int length)
    {
        // A length equal to what is left passes and leaves AtEnd true; a negative one is refused
        // before slicing.
        if (length < 0 || length > bytes.Length)
            throw new InvalidDataException("The data is cut short or damaged.");
        var taken = bytes[..length];
        bytes = bytes[length..];
        return taken;
    }
}

/*
 * Appends values to one growing memory stream without type tags, so they can only be read back in
 * the same order and as the same types. The writing methods return the writer, for chaining.
 */
using System.Text;

namespace Kestmoor.Engine;

/// <summary>Writes the values of which bundles and their assets consist, for <see cref="ByteReader"/>.</summary>
internal sealed class ByteWriter
{
    private readonly MemoryStream stream = new();
    private readonly BinaryWriter writer;

    public ByteWriter() => writer = new BinaryWriter(stream);

    public ByteWriter Int(int value)
    {
        writer.Write(value);
        return this;
    }

    public ByteWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public ByteWriter Vector(Vector2 value) => Float(value.X).Float(value.Y);

    public ByteWriter Color(Color value) => Float(value.R).Float(value.G).Float(value.B).Float(value.A);

    public ByteWriter Text(string value) => Block(Encoding.UTF8.GetBytes(value));

    public ByteWriter Block(ReadOnlySpan<byte> value)
    {
        // The length goes first, in four bytes: Text("abc") becomes 3, 0, 0, 0, 97, 98, 99.
        Int(value.Length);
        writer.Write(value);
        return this;
    }

    public ByteWriter List<T>(IReadOnlyCollection<T> items, Action<ByteWriter, T> write)
    {
        // The count leads, telling the reader how many items follow.
        Int(items.Count);
        foreach (var item in items)
            write(this, item);
        return this;
    }

    public byte[] ToArray() => stream.ToArray();
}

namespace Kestmoor.Engine;

/// <summary>An element of a template once its styles, includes and repeats are written out.</summary>
/// <param name="Element">"Node", a component's name, "With." and a component's name, or "Script".</param>
/// <param name="Origin">Where it was written, for messages. It is not stored.</param>
public sealed record Blueprint(string Element, List<Blueprint.Entry> Attributes, List<Blueprint> Children, string Origin)
{
    /// <summary>Whether the element adds a component to its parent's node, instead of being a node.</summary>
    public bool IsExtra => Element == "Script" || Element.StartsWith("With.", StringComparison.Ordinal);

    public string? this[string key] => Attributes.Find(attribute => attribute.Key == key)?.Value;

    public static Blueprint FromBytes(ReadOnlyMemory<byte> bytes, string origin) => Read(new ByteReader(bytes), origin);

    public byte[] ToBytes()
    {
        var writer = new ByteWriter();
        Write(writer, this);
        return writer.ToArray();
    }

    private static Blueprint Read(ByteReader reader, string origin) => new(
        reader.Text(),
        reader.List(entry => new Entry(entry.Text(), entry.Text(), origin)),
        reader.List(child => Read(child, origin)),
        origin);

    private static void Write(ByteWriter writer, Blueprint blueprint) => writer
        .Text(blueprint.Element)
        .List(blueprint.Attributes, (entry, attribute) => entry.Text(attribute.Key).Text(attribute.Value))
        .List(blueprint.Children, Write);

    public sealed record Entry(string Key, string Value, string Origin);
}

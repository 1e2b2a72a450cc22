namespace Kestmoor.Engine;

/// <summary>Sprites that are loaded as one asset: a set of icons, or the frames of an animation.</summary>
public sealed class Atlas(IReadOnlyList<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public IReadOnlyList<Sprite> Sprites => sprites;

    public static Atlas FromBytes(ReadOnlyMemory<byte> bytes) =>
        new(new ByteReader(bytes).List(reader => Sprite.FromBytes(reader.Text(), reader.Block())));

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    public byte[] ToBytes() =>
        new ByteWriter().List(sprites, (writer, sprite) => writer.Text(sprite.Name).Block(sprite.ToBytes())).ToArray();
}

namespace Kestmoor.Engine;

/// <summary>What an asset is, and so which class it loads as.</summary>
public enum AssetKind
{
    /// <summary>Loads as an array of bytes.</summary>
    Bytes,

    /// <summary>Loads as a <see cref="Node"/> outside the scene, to be cloned.</summary>
    Template,

    Sprite,
    Atlas,
    Sound,
    Material,
    Dependencies,
}

/// <summary>An asset as a bundle stores it.</summary>
/// <param name="Path">The bundle's name, "/" and the rest, in lower case.</param>
public sealed record Asset(string Path, AssetKind Kind, ReadOnlyMemory<byte> Bytes)
{
    /// <summary>The last piece of the path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}

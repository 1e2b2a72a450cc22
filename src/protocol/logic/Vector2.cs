namespace LogicSer;

/// <summary>A cell or a size on an item page, or a cell of the map, where <see cref="Y"/> grows downwards.</summary>
public sealed partial class Vector2 : ISerializable
{
    public int X;
    public int Y;
}

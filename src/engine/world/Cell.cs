namespace Kestmoor.Engine;

/// <summary>A square of a <see cref="TileMap"/>: cell (x, y) spans from (x, y) to (x + 1, y + 1) in the map's space.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Vector2 Center => new(X + 0.5f, Y + 0.5f);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);

    public static Cell Containing(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}

namespace Kestmoor.Servers;

/// <summary>A place on a map, counted from the upper left.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>Returns the number of steps to another cell over open ground, where a diagonal is one step.</summary>
    public int StepsTo(Cell other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));

    /// <summary>Grows with the straight distance, and so tells apart cells that are equally many steps away.</summary>
    public int SquareTo(Cell other) => (X - other.X) * (X - other.X) + (Y - other.Y) * (Y - other.Y);

    public Cell Plus(int x, int y) => new(X + x, Y + y);

    public Vector2 ToVector() => new() { X = X, Y = Y };
}

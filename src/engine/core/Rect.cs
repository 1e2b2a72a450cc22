namespace Kestmoor.Engine;

/// <summary>An upright rectangle from its lower left to its upper right corner; y grows upwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    /// <summary>
    /// Returns the rectangle of this size whose <paramref name="pivot"/>, given in shares of it, lies at the origin.
    /// </summary>
    public static Rect Around(Vector2 pivot, Vector2 size) => new(-pivot * size, (Vector2.One - pivot) * size);

    /// <summary>Returns the point at the given shares of the width and height.</summary>
    public Vector2 At(Vector2 share) => Min + share * Size;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>Returns the common part, which is empty when there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Move(Vector2 by) => new(Min + by, Max + by);

    public Rect Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public Rect Shrink(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    /// <summary>Returns the smallest upright rectangle around the transformed one.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var reach = (Vector2.Abs(matrix.X * Width) + Vector2.Abs(matrix.Y * Height)) / 2;
        return new Rect(center - reach, center + reach);
    }
}

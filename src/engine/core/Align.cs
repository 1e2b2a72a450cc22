namespace Kestmoor.Engine;

/// <summary>One of the nine places of a rectangle, in reading order.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>Returns the place as shares of the width and height: (0, 0) is the lower left corner.</summary>
    public static Vector2 Share(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}

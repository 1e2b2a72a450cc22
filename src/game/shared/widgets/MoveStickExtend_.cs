namespace Kestmoor.Game;

/// <summary>Turns a <see cref="MoveStick"/>'s angle into a step on the map's grid, y upwards.</summary>
public static class MoveStickExtend_
{
    public static readonly Cell rightUp = new(1, 1);
    public static readonly Cell leftUp = new(-1, 1);
    public static readonly Cell leftDown = new(-1, -1);
    public static readonly Cell rightDown = new(1, -1);

    /// <summary>Returns the nearest of the eight steps.</summary>
    public static Cell AngleSpliter(float angle) => angle switch
    {
        <= 22.5f or > 337.5f => new Cell(1, 0),
        <= 67.5f => rightUp,
        <= 112.5f => new Cell(0, 1),
        <= 157.5f => leftUp,
        <= 202.5f => new Cell(-1, 0),
        <= 247.5f => leftDown,
        <= 292.5f => new Cell(0, -1),
        _ => rightDown,
    };
}

using MyTween;

namespace Kestmoor.Game;

// The game is drawn flat: a place has no depth, a turn is in degrees about the view's axis, and an arc bends upwards on the
// screen rather than through space.
public static partial class UtilsExtend
{
    /// <summary>The width that <see cref="FillAmount"/> leaves of an empty bar.</summary>
    public const float FloatMin = 1e-7f;

    private const float JumpHeight = 100;

    private static readonly Cell[] neighbourSteps =
        [new(0, -1), new(0, 1), new(1, -1), new(1, 0), new(1, 1), new(-1, 1), new(-1, -1), new(-1, 0)];

    /// <summary>Returns the <see cref="Node.Rotation"/>, from -180 to 180, that turns the x axis along a line.</summary>
    public static float AngleByVector(Vector2 startPoint, Vector2 endPoint) =>
        float.RadiansToDegrees(MathF.Atan2(endPoint.Y - startPoint.Y, endPoint.X - startPoint.X));

    /// <summary>Returns points along a randomly bent curve: not its start, but its end.</summary>
    public static Vector2[] DrawCurve(Vector2 start, Vector2 end, int count)
    {
        var control = (start + end) * new Vector2(1, RandomRange(0.1f, 0.5f));
        var shares = Enumerable.Range(1, Math.Max(count, 0)).Select(i => (float)i / count);
        return [.. shares.Select(t => CalculateCubicBezierPoint(t, start, control, end))];
    }

    /// <summary>Returns a point of an arc whose middle lies <paramref name="height"/> above the straight line.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Math.Clamp(t, 0, 1)) + new Vector2(0, 4 * height * t * (1 - t));

    /// <summary>Lets a node jump to a global position.</summary>
    public static Tween DoParabola(this Node self, Vector2 endPosition, float duration)
    {
        var start = self.GlobalPosition;
        return new Tween(self, duration, () => t => self.GlobalPosition = Parabola(start, endPosition, JumpHeight, t))
            .Eased(Ease.EaseType.Liner);
    }

    /// <summary>Lists the eight neighbours at a distance, always in the same order.</summary>
    public static List<Cell> EightRound(this Cell p, int gap = 1) =>
        [.. neighbourSteps.Select(step => p + new Cell(step.X * gap, step.Y * gap))];

    /// <inheritdoc cref="EightRound(Cell, int)"/>
    public static List<Vector2> EightRound(this Vector2 p, int gap = 1) =>
        [.. neighbourSteps.Select(step => p + new Vector2(step.X, step.Y) * gap)];

    public static Vector2 GetCellCenterWorld(this TileMap map, int x, int y) => map.CenterOf(new Cell(x, y));

    /// <summary>Cuts a sprite off at a share of its width.</summary>
    public static void FillAmount(this WorldSprite render, float val)
    {
        if (render.Sprite is null)
            return;
        if (render.TiledWidth is null)
            render.Node.Scale = Vector2.One;
        render.TiledWidth = val > 0 ? render.NativeSize.X * Math.Min(val, 1) : FloatMin;
    }

    private static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);
}

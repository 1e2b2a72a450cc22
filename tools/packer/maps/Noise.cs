namespace Kestmoor.Packer;

/// <summary>Random-looking values over the plane, the same at every run.</summary>
internal static class Noise
{
    private const int Side = 256;

    private static readonly float[] lattice = Roll();

    /// <summary>Returns a value from 0 to 1 that owes nothing to its neighbours.</summary>
    public static float At(int x, int y) => lattice[(y & (Side - 1)) * Side + (x & (Side - 1))];

    /// <summary>Returns a value from 0 to 1 that changes gently, about once a unit.</summary>
    public static float Smooth(Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var share = point - new Vector2(x, y);
        share *= share * (new Vector2(3) - 2 * share);
        return float.Lerp(
            float.Lerp(At(x, y), At(x + 1, y), share.X), float.Lerp(At(x, y + 1), At(x + 1, y + 1), share.X), share.Y);
    }

    /// <summary>Like <see cref="Smooth"/>, with finer detail. Each layer is turned, which hides the lattice.</summary>
    public static float Rough(Vector2 point)
    {
        var coarse = Turn(point);
        var middle = Turn(coarse) * 2.3f;
        return 0.58f * Smooth(coarse) + 0.28f * Smooth(middle) + 0.14f * Smooth(Turn(middle) * 2.7f);
    }

    /// <summary>Returns the piece at a point of a mosaic whose pieces are about a unit wide.</summary>
    public static Piece Mosaic(Vector2 point)
    {
        var (column, row) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (nearest, second, offset, tone) = (9f, 9f, Vector2.Zero, 0f);
        for (var y = row - 1; y <= row + 1; y++)
        {
            for (var x = column - 1; x <= column + 1; x++)
            {
                var away = point - new Vector2(x + 0.15f + 0.7f * At(x, y), y + 0.15f + 0.7f * At(x + 91, y + 37));
                var distance = away.LengthSquared();
                if (distance < nearest)
                    (second, nearest, offset, tone) = (nearest, distance, away, At(x + 17, y + 113));
                else if (distance < second)
                    second = distance;
            }
        }

        return new Piece(offset, MathF.Sqrt(second) - MathF.Sqrt(nearest), tone);
    }

    /// <summary>Eases from 0 to 1 as the value goes from one limit to the other.</summary>
    public static float Step(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    private static Vector2 Turn(Vector2 point) => new(0.8f * point.X + 0.6f * point.Y + 19, 0.8f * point.Y - 0.6f * point.X);

    private static float[] Roll()
    {
        var dice = new Dice("lattice");
        return [.. Enumerable.Range(0, Side * Side).Select(_ => dice.Next())];
    }

    /// <param name="Offset">From the piece's middle to the point.</param>
    /// <param name="Inside">0 on a joint, and growing towards the middle.</param>
    /// <param name="Tone">The piece's own number from 0 to 1.</param>
    public readonly record struct Piece(Vector2 Offset, float Inside, float Tone);
}

using SkiaSharp;
using static Kestmoor.Packer.Noise;

namespace Kestmoor.Packer;

/// <summary>
/// Paints a map's ground as one picture in which the cells' grid cannot be seen. Cliffs, shade and lamplight are part of it, so
/// they cost nothing when the map is drawn.
/// </summary>
internal sealed class Backdrop
{
    private const int PixelsPerCell = 56;
    private const int CliffHeight = PixelsPerCell * 3 / 5;
    private const int EdgeWidth = 2;
    private const int LightReach = 3;

    private readonly int columns, rows, width, height;
    private readonly Ground[] grounds;
    private readonly int[] groundOfCell;
    private readonly Vector3[] lightOfCell;
    private readonly Vector2 origin;

    /// <param name="seed">Makes the patterns differ from those of other maps.</param>
    public Backdrop(int columns, int rows, Func<int, int, Spot> spotAt, string seed)
    {
        (this.columns, this.rows, width, height) = (columns, rows, columns * PixelsPerCell, rows * PixelsPerCell);
        Spot[] spots = [.. Enumerable.Range(0, columns * rows).Select(cell => spotAt(cell % columns, cell / columns))];
        grounds = [.. spots.Select(spot => spot.Ground).Distinct()];
        groundOfCell = Array.ConvertAll(spots, spot => Array.IndexOf(grounds, spot.Ground));
        var dice = new Dice(seed);
        origin = Vector2.Round(new Vector2(dice.Next(), dice.Next()) * 100);
        lightOfCell = [.. Enumerable.Range(0, spots.Length).Select(cell => LightOn(cell % columns, cell / columns, spots))];
    }

    /// <summary>Returns a sprite of the map's size in the world, with its pivot at the upper left corner.</summary>
    public Sprite Paint()
    {
        var blends = new Blend[width * height];
        Parallel.For(0, height, y => BlendRow(y, blends));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Parallel.For(0, height, y => PaintRow(y, blends, bitmap.GetPixelSpan().Slice(y * width * 4, width * 4)));

        using var file = bitmap.Encode(SKEncodedImageFormat.Jpeg, 85);
        return new Sprite(
            "backdrop", new Vector2(columns, rows) * Camera.SpriteUnitsPerCell, Vector2.UnitY, default, file.ToArray());
    }

    private static Vector2 PointAt(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) / PixelsPerCell;

    /// <summary>Returns how much the cell before, the cell itself and the cell after count at a place on one axis.</summary>
    private static Vector3 Weights(float place)
    {
        var share = place - MathF.Floor(place);
        return new Vector3(0.5f * (1 - share) * (1 - share), 0.5f + share * (1 - share), 0.5f * share * share);
    }

    private int CellAt(int column, int row) => Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1);

    private Vector3 LightOn(int column, int row, Spot[] spots)
    {
        var lamps = Vector3.Zero;
        for (var down = -LightReach; down <= LightReach; down++)
        {
            for (var across = -LightReach; across <= LightReach; across++)
            {
                var strength = Step(LightReach, -0.5f, new Vector2(across, down).Length());
                lamps = Vector3.Max(lamps, spots[CellAt(column + across, row + down)].Light * strength);
            }
        }

        var daylight = 0.88f + 0.24f * Smooth(origin + new Vector2(column, row) * 0.23f);
        return new Vector3(daylight * (spots[CellAt(column, row)].Shaded ? 0.72f : 1)) + lamps * 0.75f;
    }

    private void BlendRow(int y, Blend[] blends)
    {
        Span<float> shares = stackalloc float[grounds.Length];
        for (var x = 0; x < width; x++)
        {
            var own = groundOfCell[CellAt(x / PixelsPerCell, y / PixelsPerCell)];
            blends[y * width + x] =
                grounds[own].Square ? new Blend((byte)own, (byte)own, 1) : BlendAt(PointAt(x, y), own, shares);
        }
    }

    /// <summary>Lets the cells around a point vote, which rounds corners off; pushing the point about frays the edges.</summary>
    private Blend BlendAt(Vector2 point, int own, Span<float> shares)
    {
        var sway = new Vector2(Smooth(origin + point * 1.1f), Smooth(point * 1.1f - origin)) - new Vector2(0.5f);
        point += sway * 0.45f + new Vector2(Smooth(point * 4.3f) - 0.5f) * 0.08f;
        var (across, down) = (Weights(point.X), Weights(point.Y));
        var (left, top) = ((int)MathF.Floor(point.X) - 1, (int)MathF.Floor(point.Y) - 1);

        shares.Clear();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var ground = groundOfCell[CellAt(left + column, top + row)];
                shares[grounds[ground].Square ? own : ground] += across[column] * down[row];
            }
        }

        var first = Largest(shares);
        var most = shares[first];
        shares[first] = 0;
        var second = Largest(shares);
        return new Blend((byte)first, (byte)second, most - shares[second]);

        static int Largest(Span<float> shares)
        {
            var best = 0;
            for (var i = 1; i < shares.Length; i++)
                best = shares[i] > shares[best] ? i : best;
            return best;
        }
    }

    private void PaintRow(int y, Blend[] blends, Span<byte> pixels)
    {
        // The light is blended down the columns once, and then only along the row.
        var down = Weights(PointAt(0, y).Y);
        var lights = new Vector3[columns + 2];
        for (var column = 0; column < lights.Length; column++)
        {
            for (var row = 0; row < 3; row++)
                lights[column] += lightOfCell[CellAt(column - 1, y / PixelsPerCell + row - 1)] * down[row];
        }

        for (var x = 0; x < width; x++)
        {
            var (across, column) = (Weights(PointAt(x, y).X), x / PixelsPerCell);
            var light = lights[column] * across.X + lights[column + 1] * across.Y + lights[column + 2] * across.Z;
            var color = Vector3.Clamp(ColorAt(x, y, blends) * light, Vector3.Zero, Vector3.One) * 255;
            (pixels[4 * x], pixels[4 * x + 1], pixels[4 * x + 2]) = ((byte)color.X, (byte)color.Y, (byte)color.Z);
            pixels[4 * x + 3] = byte.MaxValue;
        }
    }

    private Vector3 ColorAt(int x, int y, Blend[] blends)
    {
        var (first, second, lead) = blends[y * width + x];
        var (ground, other, point) = (grounds[first], grounds[second], origin + PointAt(x, y));
        var color = ground.ColorAt(point);
        if (ground.Relief == Relief.Flat)
        {
            if (lead < 0.2f && other.Relief == Relief.Flat)
                color = Vector3.Lerp(other.ColorAt(point), color, Step(-0.12f, 0.12f, lead)) * (0.92f + 0.4f * lead);
            if (ReliefAt(-CliffHeight / 3) == Relief.Raised)
                color *= 0.72f;
            return ground is { Square: true, Pattern: not Pattern.Rails } && OnEdge() ? color * 0.65f : color;
        }

        // A cliff faces the viewer, and lies within the raised or sunken ground, so that it covers no open cell.
        var towardsFlat = ground.Relief == Relief.Raised ? 1 : -1;
        if (ReliefAt(towardsFlat * CliffHeight) != ground.Relief)
        {
            var steps = 1;
            while (ReliefAt(towardsFlat * steps) == ground.Relief)
                steps++;
            var depth = towardsFlat > 0 ? 1 - (float)steps / CliffHeight : (float)steps / CliffHeight;
            color = Vector3.Lerp(ground.CliffAt(point, depth), color * (towardsFlat > 0 ? 1.3f : 0.8f), Fade(steps));
        }

        return OnEdge() ? color * 0.45f : color;

        static float Fade(int steps) => Step(CliffHeight - 4, CliffHeight, steps);

        int GroundAt(int right, int down) =>
            blends[Math.Clamp(y + down, 0, height - 1) * width + Math.Clamp(x + right, 0, width - 1)].First;

        Relief ReliefAt(int down) => grounds[GroundAt(0, down)].Relief;

        bool OnEdge() => GroundAt(-EdgeWidth, 0) != first || GroundAt(EdgeWidth, 0) != first
            || GroundAt(0, -EdgeWidth) != first || GroundAt(0, EdgeWidth) != first;
    }

    /// <summary>What one cell gives to the picture.</summary>
    /// <param name="Light">The colour that it sheds on the cells around it.</param>
    /// <param name="Shaded">Whether something stands on it.</param>
    public readonly record struct Spot(Ground Ground, Vector3 Light, bool Shaded);

    /// <summary>The two grounds with the most say at a pixel, and the first one's lead, which is 0 on their border.</summary>
    private readonly record struct Blend(byte First, byte Second, float Lead);
}

/*
 * Computes the colour of a map's ground at any point from a pattern, two colours and noise. Read
 * builds a Ground from a legend clause; the backdrop then asks ColorAt for the surface and CliffAt
 * for the faces of raised or sunken ground. ColorAt picks one method by pattern, and these share
 * Mix, Patches and Joint. Colours may exceed 1, since the backdrop applies light and clamps
 * afterwards. It also calls in from several threads at once, so the methods must keep no state.
 */
using static Kestmoor.Packer.Noise;

namespace Kestmoor.Packer;

/// <summary>
/// A new member needs its own arm in ColorAt, whose default paints stars.
/// </summary>
internal enum Pattern
{
    Soil,
    Grass,
    Dunes,
    Cracks,
    Cobbles,
    Slabs,
    Planks,
    Rails,
    Water,
    Lava,
    Clouds,
    Stars,
}

/// <summary>
/// Raised ground shows its cliff along its lower edge and sunken ground along its upper one, in
/// both cases inside its own area.
/// </summary>
internal enum Relief
{
    Flat,
    Raised,
    Sunken,
}

/// <summary>A kind of ground: a pattern in two colours. Its contrast is low, so that roles and texts stand out.</summary>
/// <param name="Square">Whether it was built, and keeps to the cells' edges instead of blending with its neighbours.</param>
/// <param name="Cliff">The colour of the face that raised or sunken ground shows.</param>
internal sealed record Ground(Pattern Pattern, Vector3 Main, Vector3 Second, Relief Relief, bool Square, Vector3 Cliff)
{
    /// <summary>Takes a ground's words and options from a legend line.</summary>
    public static Ground Read(Clause clause)
    {
        // A single colour gives an array of one, so the first and last entries are the same and
        // Mix has no effect.
        var colors = clause.Word("the ground's colour", text => Array.ConvertAll(text.Split(',', 2), ReadColor));
        return new Ground(
            clause.Option("pattern", text => (Pattern)Values.Choice(text, typeof(Pattern)), Pattern.Soil),
            colors[0],
            colors[^1],
            clause.Option("relief", text => (Relief)Values.Choice(text, typeof(Relief)), Relief.Flat),
            clause.Option("square", Values.Flag, false),
            clause.Option("cliff", ReadColor, colors[0] * 0.7f));
    }

    public static Vector3 ReadColor(string text)
    {
        // Alpha is dropped because the backdrop is opaque.
        var (red, green, blue, _) = Values.Color(text);
        return new Vector3(red, green, blue);
    }

    /// <param name="point">In cells from the map's upper left corner, y down.</param>
    public Vector3 ColorAt(Vector2 point) => Pattern switch
    {
        Pattern.Soil => Soil(point),
        Pattern.Grass => Grass(point),
        Pattern.Dunes => Dunes(point),
        Pattern.Cracks => Cracks(point),
        Pattern.Cobbles => Cobbles(point),
        Pattern.Slabs => Courses(point, new Vector2(1, 0.5f)),
        Pattern.Planks => Courses(point, new Vector2(2, 0.25f)),
        Pattern.Rails => Rails(point),
        Pattern.Water => Water(point),
        Pattern.Lava => Lava(point),
        Pattern.Clouds => Clouds(point),
        _ => Stars(point),
    };

    /// <param name="depth">From 0 at the cliff's top to 1 at its foot.</param>
    public Vector3 CliffAt(Vector2 point, float depth)
    {
        // Built ground gets bricks half a cell long; other ground gets noise that changes five
        // times faster across than down, which reads as upright streaks.
        var face = Square
            ? 1 - 0.35f * Joint(point, new Vector2(0.5f, 0.2f), out _)
            : 0.75f + 0.4f * Step(0.35f, 0.65f, Smooth(point * new Vector2(5.5f, 1.1f)));
        return Cliff * face * (1.1f - 0.5f * depth);
    }

    /// <summary>Returns 1 on the joints between stones that are laid in courses, and 0 on the stones.</summary>
    private static float Joint(Vector2 point, Vector2 stone, out float tone)
    {
        // Odd rows shift by half a stone so that joints don't line up. For stones of 1 by 0.5, the
        // point (2.3, 0.7) lies in row 1 at place (2.8, 1.4), thus in column 2.
        var row = (int)MathF.Floor(point.Y / stone.Y);
        var place = point / stone + new Vector2(row % 2 * 0.5f, 0);
        var column = (int)MathF.Floor(place.X);
        // The distance to the nearest edges, scaled back to cells so that joints are equally wide
        // on a stone's long and short sides. The point above gets (0.2, 0.2), well beyond 0.03,
        // and so returns 0.
        var inside = (new Vector2(0.5f) - Vector2.Abs(place - new Vector2(column + 0.5f, row + 0.5f))) * stone;
        tone = At(column, row);
        return Step(0.03f, 0.008f, Math.Min(inside.X, inside.Y));
    }

    /// <summary>
    /// A share of 0 gives Main and 1 gives Second.
    /// </summary>
    private Vector3 Mix(float share) => Vector3.Lerp(Main, Second, share);

    /// <summary>Three tones in patches with soft edges, as a brush would lay them.</summary>
    private Vector3 Patches(Vector2 point, float fray)
    {
        var level = Rough(point * 0.5f) + fray;
        // Each threshold passed adds 0.35 on top of a gentle slope: a level of 0.5 has passed one
        // and gives 0.35 + 0.15 = 0.5.
        return Mix(0.35f * (Step(0.38f, 0.44f, level) + Step(0.56f, 0.62f, level)) + 0.3f * level);
    }

    private Vector3 Soil(Vector2 point)
    {
        var grain = Smooth(point * new Vector2(9, 13)) - 0.5f;
        var color = Patches(point, grain * 0.05f) * (1 + 0.05f * grain);
        var (offset, _, tone) = Mosaic(point * new Vector2(2.4f, 3.2f));
        if (tone < 0.7f)
            return color;
        // Only tones from 0.7 up carry a pebble, and its size grows with the tone: 0.9 gives a
        // radius of 0.15.
        var radius = 0.06f + (tone - 0.7f) * 0.45f;
        var pebble = Step(radius + 0.03f, radius - 0.02f, offset.Length());
        // The same disc moved by 0.08 darkens the soil; the pebble is blended over it and hides
        // the overlap.
        var shadow = Step(radius + 0.05f, radius - 0.02f, (offset - new Vector2(0, 0.08f)).Length());
        return color * float.Lerp(1 - 0.2f * shadow, 1.16f, pebble);
    }

    private Vector3 Grass(Vector2 point)
    {
        var lean = Smooth(point * 1.7f) * 0.22f;
        // Noise squeezed harder across than down makes upright blades, and the lean bends them.
        var blades = Smooth(new Vector2((point.X + lean) * 19, point.Y * 6.5f));
        return Patches(point, (blades - 0.5f) * 0.11f) * (0.99f + 0.08f * Step(0.7f, 0.9f, blades) * lean / 0.12f);
    }

    private Vector3 Dunes(Vector2 point)
    {
        var drift = Smooth(point * 0.33f) * 2 + Smooth(point * 0.9f) * 0.35f;
        var slope = point.Y * 0.42f + point.X * 0.13f + drift * 0.6f;
        // Keeping only the fraction repeats the dune: 2.4 becomes 0.4. The colour then rises
        // slowly up to 0.9 and falls back sharply after 0.93, which draws a crest.
        slope -= MathF.Floor(slope);
        var ripple = MathF.Sin((point.Y + point.X * 0.3f + drift) * 24) * Step(0.4f, 0.8f, Smooth(point * 0.7f));
        return Mix(Step(0, 0.9f, slope) * Step(1, 0.93f, slope)) * (1 + 0.018f * ripple);
    }

    private Vector3 Cracks(Vector2 point)
    {
        var grain = Smooth(point * 6) - 0.5f;
        var (_, inside, tone) = Mosaic(point * new Vector2(0.95f, 1.25f) + new Vector2(grain * 0.09f));
        // The second factor makes cracks fade out in some regions instead of netting the whole
        // ground.
        var crack = Step(0.055f, 0.012f, inside) * Step(0.25f, 0.6f, Smooth(point * 0.6f));
        return Patches(point, (tone - 0.5f) * 0.16f) * (1 + 0.04f * grain - 0.3f * crack);
    }

    private Vector3 Cobbles(Vector2 point)
    {
        var (offset, inside, tone) = Mosaic(point * new Vector2(2.3f, 3));
        // Subtracting the squared offset widens the joint far from a stone's centre, which rounds
        // its corners.
        var joint = Step(0.15f, 0.03f, inside - 0.16f * offset.LengthSquared());
        return Mix(0.65f * tone + 0.35f * Smooth(point * 0.6f)) * (1 - 0.12f * offset.Y - 0.26f * joint);
    }

    private Vector3 Courses(Vector2 point, Vector2 stone)
    {
        var joint = Joint(point, stone, out var tone);
        // Sampling the joints 0.035 higher puts a light line just below each level one, like a lit
        // upper edge.
        var litEdge = Joint(point - new Vector2(0, 0.035f), stone, out _);
        var wear = Rough(point * 1.2f);
        return Mix(0.6f * tone + 0.4f * wear) * (0.92f + 0.16f * wear + 0.08f * litEdge) * (1 - 0.3f * joint);
    }

    private Vector3 Rails(Vector2 point)
    {
        // The track runs along x in the middle of each row of cells, with rails 0.24 to either
        // side: y = 7.74 lies on one. This relies on the backdrop shifting points by whole cells
        // only.
        var across = Math.Abs(point.Y % 1 - 0.5f);
        var sleeper = Step(0.11f, 0.085f, Math.Abs(point.X % 0.5f - 0.25f)) * Step(0.42f, 0.39f, across);
        var bed = Vector3.Lerp(Soil(point), Cliff, sleeper) * (1 - 0.4f * Step(0.08f, 0.04f, Math.Abs(across - 0.24f)));
        return Vector3.Lerp(bed, new Vector3(0.47f, 0.47f, 0.5f), Step(0.04f, 0.02f, Math.Abs(across - 0.24f)));
    }

    private Vector3 Water(Vector2 point)
    {
        // Thin lines appear where the noise crosses 0.5, as contours do on a map.
        var wave = Step(0.035f, 0.005f, Math.Abs(Smooth(point * new Vector2(1.2f, 3.6f)) - 0.5f));
        return Mix(Rough(point * 0.6f)) * (1 + 0.3f * wave * Step(0.4f, 0.8f, Smooth(point * 1.9f)));
    }

    private Vector3 Lava(Vector2 point)
    {
        var heat = Rough(point * 0.8f);
        var inside = Mosaic(point * new Vector2(1.5f, 2.1f) + new Vector2(heat)).Inside;
        // Heat widens the glowing veins along the mosaic's borders as well as brightening them.
        return Mix(Step(0.55f * heat, 0, inside)) * (0.7f + 0.55f * heat);
    }

    private Vector3 Clouds(Vector2 point)
    {
        var cloud = Rough(point * new Vector2(0.45f, 0.8f));
        return Mix(0.4f * Step(0.3f, 0.7f, cloud) + 0.3f * (Step(0.5f, 0.54f, cloud) + Step(0.63f, 0.67f, cloud)));
    }

    private Vector3 Stars(Vector2 point)
    {
        var (offset, _, tone) = Mosaic(point * 2.2f);
        // The tone sets both size and brightness, so small stars are also faint.
        var star = Step(0.02f + 0.07f * tone, 0, offset.Length()) * tone;
        return Mix(Step(0.35f, 0.85f, Rough(point * 0.4f))) + new Vector3(star);
    }
}

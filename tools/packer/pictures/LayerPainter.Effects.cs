using SkiaSharp;

namespace Kestmoor.Packer;

// The layers that animations and wings are made of.
internal sealed partial class LayerPainter
{
    /// <summary>Copies of a shape that point away from the middle, toned from root to tip: rays, petals, feathers.</summary>
    private void PaintFan()
    {
        using var shape = UnitShape();
        var tones = Material();
        var dice = new Dice(layer.Option("seed", text => text, ""));
        var count = (int)layer.Number("count", 8, 1, 200);
        float from = layer.Number("from", 0), sweep = layer.Number("sweep", 360), width = layer.Number("width", 8);
        float hole = layer.Number("hole", 0, 0, 1), taper = layer.Number("taper", 1), jitter = layer.Number("jitter", 0, 0, 1);
        var along = layer.Option("along", Values.Vector, default);
        using var pen = Pen([ink], box, layer.Number("outline", 0) * 2);

        var gaps = Math.Abs(sweep) >= 360 ? count : Math.Max(count - 1, 1);
        for (var i = 0; i < count; i++)
        {
            var share = i / (float)gaps;
            var angle = from + sweep * (share + jitter * (dice.Next() - 0.5f) / gaps);
            var reach = Heading(angle) * new Vector2(box.Right, box.Bottom);
            reach *= float.Lerp(taper, 1, share) * (1 - jitter * dice.Next());
            var (root, tip) = (along * share + reach * hole, along * share + reach);

            using var blade = Placed(shape, (root + tip) / 2, reach, new Vector2(Vector2.Distance(root, tip), width));
            using var gradient = SKShader.CreateLinearGradient(OnCanvas(root), OnCanvas(tip), tones, SKShaderTileMode.Clamp);
            using var brush = new SKPaint { IsAntialias = true, Shader = gradient };
            if (pen.StrokeWidth > 0)
                canvas.DrawPath(blade, pen);
            canvas.DrawPath(blade, brush);
        }
    }

    /// <summary>
    /// Copies of a shape that are born in the box's oval, fly, and run through the material's tones as they age. The same seed
    /// gives the same flights, so frames that differ only in their time show one motion.
    /// </summary>
    private void PaintSparks()
    {
        using var shape = UnitShape();
        var tones = Material();
        var dice = new Dice(layer.Option("seed", text => text, ""));
        float time = layer.Number("time", 0), life = layer.Number("life", 1, 0.05f, 1), hole = layer.Number("hole", 0, 0, 1);
        float burst = layer.Number("burst", 0), swirl = layer.Number("swirl", 0), spin = layer.Number("spin", 0);
        var drift = layer.Option("drift", Values.Vector, default);
        var size = layer.Option("each", Values.Vector, new Vector2(8));
        var end = layer.Number("end", 0.2f);
        var endless = layer.Option("endless", Values.Flag, false);
        using var pen = Pen([ink], box, layer.Number("outline", 0) * 2);
        using var brush = new SKPaint { IsAntialias = true };

        var count = (int)layer.Number("count", 12, 1, 500);
        for (var i = 0; i < count; i++)
        {
            // Each has its own slice of the circle, or a few would bunch on one side.
            var outwards = Heading(360 * (i + dice.Next()) / count);
            var start = outwards * new Vector2(box.Right, box.Bottom) * float.Lerp(hole, 1, MathF.Sqrt(dice.Next()));
            var (birth, vigour, bulk, tilt) = (dice.Next(), dice.Next(), dice.Next(), dice.Next());
            var age = endless ? (time + birth) % 1 : (time - birth * (1 - life)) / life;
            if (age is < 0 or >= 1)
                continue;

            var heading = spin == 0 ? PlaceAt(age + 0.001f) - PlaceAt(age) : Heading(360 * tilt + spin * age);
            var scale = float.Lerp(0.6f, 1, bulk) * float.Lerp(1, end, age * age);
            using var spark = Placed(shape, PlaceAt(age), heading, size * scale);
            brush.Color = ToneAt(tones, age);
            pen.Color = ink.WithAlpha(brush.Color.Alpha);
            if (pen.StrokeWidth > 0)
                canvas.DrawPath(spark, pen);
            canvas.DrawPath(spark, brush);

            Vector2 PlaceAt(float moment)
            {
                var thrown = start + outwards * burst * float.Lerp(0.5f, 1, vigour) * moment * (2 - moment);
                var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(swirl * moment));
                return Vector2.Transform(thrown, turn) + drift * moment;
            }
        }
    }

    /// <summary>A jagged line from the top of the box to its bottom, with a few forks: lightning, a crack.</summary>
    private void PaintBolt()
    {
        const int Kinks = 10, KinksPerFork = 3;
        var width = layer.Number("width", 4);
        using var pen = Pen(Material(), box, width);
        var dice = new Dice(layer.Option("seed", text => text, ""));
        var last = new SKPoint(0, box.Top);
        for (var kink = 1; kink <= Kinks; kink++)
        {
            var next = new SKPoint(kink == Kinks ? 0 : Sway() / 2, box.Top + box.Height * kink / Kinks);
            pen.StrokeWidth = width * (0.6f + 0.4f * dice.Next());
            canvas.DrawLine(last, next, pen);
            last = next;
            if (kink % KinksPerFork != 1 || kink == Kinks)
                continue;

            var fork = next + new SKPoint(Sway(), box.Height / Kinks);
            pen.StrokeWidth = width / 3;
            canvas.DrawLine(next, fork, pen);
            canvas.DrawLine(fork, fork + new SKPoint(Sway() / 2, box.Height / Kinks), pen);
        }

        float Sway() => (dice.Next() - 0.5f) * box.Width;
    }

    /// <summary>Adds the mirror image, left for right, of all that has been painted so far.</summary>
    private void PaintMirror()
    {
        using var painted = canvas.Surface!.Snapshot();
        canvas.Scale(-1, 1);
        canvas.DrawImage(painted, box, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Takes the layer's shape, stretched to a square of side 1 around the origin.</summary>
    private SKPath UnitShape()
    {
        using var shape = layer.Word("the shape", palette.Shape);
        var bounds = shape.TightBounds;
        return Transformed(shape, SKMatrix.CreateScaleTranslation(
            1 / bounds.Width, 1 / bounds.Height, -bounds.MidX / bounds.Width, -bounds.MidY / bounds.Height));
    }

    /// <summary>Returns a copy of a unit shape whose right side points along the heading.</summary>
    private static SKPath Placed(SKPath unit, Vector2 center, Vector2 heading, Vector2 size) =>
        Transformed(unit, SKMatrix.CreateScale(size.X, size.Y)
            .PostConcat(SKMatrix.CreateRotation(-MathF.Atan2(heading.Y, heading.X)))
            .PostConcat(SKMatrix.CreateTranslation(center.X, -center.Y)));

    private static Vector2 Heading(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    private static SKPoint OnCanvas(Vector2 point) => new(point.X, -point.Y);

    private static SKColor ToneAt(SKColor[] tones, float share)
    {
        return new SKColor(Mix(tone => tone.Red), Mix(tone => tone.Green), Mix(tone => tone.Blue), Mix(tone => tone.Alpha));

        byte Mix(Func<SKColor, float> channel) => (byte)new Ramp([.. tones.Select(channel)]).At(share);
    }
}

/*
 * Converts colours to hue, saturation and value and back, so that callers can change saturation or
 * brightness alone; Of ignores alpha.
 */
namespace Kestmoor.Game;

/// <summary>Colours as hue (0 to 1), saturation and value; a value may pass 1, as a bright light's does.</summary>
internal static class Hsv
{
    public static (float Hue, float Saturation, float Value) Of(Color color)
    {
        var max = Math.Max(color.R, Math.Max(color.G, color.B));
        var min = Math.Min(color.R, Math.Min(color.G, color.B));
        var range = max - min;
        // Black has no hue, and would divide by zero below.
        if (max <= 0)
            return (0, 0, 0);
        if (range <= 0)
            return (0, 0, max);

        var sixths = max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2 + ((color.B - color.R) / range)
            : 4 + ((color.R - color.G) / range);
        // Adding 1 lifts negative hues: (1, 0, 0.5) gives -0.5 sixths, so about 0.917.
        return ((sixths / 6 + 1) % 1, range / max, max);
    }

    public static Color ToColor(float hue, float saturation, float value)
    {
        var sixths = (hue % 1 + 1) % 1 * 6;
        float Channel(float offset)
        {
            // For hue 0 at full saturation, k is 5, 3 and 1, giving value, 0 and 0: red.
            var k = (offset + sixths) % 6;
            return value * (1 - (saturation * Math.Clamp(Math.Min(k, 4 - k), 0, 1)));
        }

        return new Color(Channel(5), Channel(3), Channel(1));
    }
}

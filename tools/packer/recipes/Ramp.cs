namespace Kestmoor.Packer;

/// <summary>A number that changes over time, written "0..1..0": it runs through the values at even steps.</summary>
internal sealed record Ramp(float[] Keys)
{
    public static Ramp Parse(string text, Func<string, float> parseKey) => new([.. text.Split("..").Select(parseKey)]);

    /// <param name="progress">From 0 to 1.</param>
    public float At(float progress)
    {
        var place = progress * (Keys.Length - 1);
        var key = Math.Min((int)place, Keys.Length - 1);
        return float.Lerp(Keys[key], Keys[Math.Min(key + 1, Keys.Length - 1)], place - key);
    }
}

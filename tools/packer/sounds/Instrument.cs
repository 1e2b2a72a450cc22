namespace Kestmoor.Packer;

internal enum Wave
{
    Sine,
    Triangle,

    /// <summary>A sine with overtones that fade first, like a struck string or bell.</summary>
    Bell,

    /// <summary>A softened sawtooth: reeds, growls.</summary>
    Reed,

    /// <summary>Noise that is dull above the pitch.</summary>
    Noise,
}

/// <summary>
/// Plays notes that swell over the attack and then die away to silence, so that none starts or ends with a click.
/// </summary>
internal sealed class Instrument(Wave wave, float seconds, float attack, float volume)
{
    private readonly Dice dice = new("noise");

    public void Play(List<float> track, int start, Ramp pitch)
    {
        var count = (int)(seconds * Mixer.SampleRate);
        track.AddRange(new float[Math.Max(0, start + count - track.Count)]);

        double phase = 0;
        float filtered = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var cycle = pitch.At(progress) / Mixer.SampleRate;
            var fade = 1 - progress;
            phase = (phase + cycle) % 1;
            var angle = (float)phase * MathF.Tau;
            var sample = wave switch
            {
                Wave.Sine => MathF.Sin(angle),
                Wave.Triangle => MathF.Asin(MathF.Sin(angle)) * 2 / MathF.PI,
                Wave.Bell => MathF.Sin(angle) + fade * fade * (0.5f * MathF.Sin(2 * angle) + 0.25f * fade * MathF.Sin(4 * angle)),
                Wave.Reed => filtered += ((float)phase * 2 - 1 - filtered) * Math.Min(1, cycle * 3 * MathF.Tau),
                _ => filtered += (dice.Next() * 4 - 2 - filtered) * Math.Min(1, cycle * MathF.Tau),
            };
            var swell = attack == 0 ? 1 : Math.Min(1, i / (attack * Mixer.SampleRate));
            track[start + i] += sample * swell * fade * fade * volume;
        }
    }
}

namespace Kestmoor.Engine;

/// <summary>
/// One playing of a sound. Whether it is over follows from the stage's time, so it also ends without a sound device.
/// </summary>
internal sealed class Voice(SoundSource source, Sound sound, bool loop, double now, double delay)
{
    private int cursor = -(int)(delay * Mixer.SampleRate);

    public SoundSource Source => source;

    public double EndsAt { get; } = loop ? double.PositiveInfinity : now + delay + sound.Seconds;

    public void AddTo(Span<float> output, float masterVolume)
    {
        var samples = sound.Samples;
        var gain = source.Volume * masterVolume / short.MaxValue;
        var at = 0;
        if (cursor < 0)
        {
            at = Math.Min(-cursor, output.Length);
            cursor += at;
        }

        // In runs up to the sound's end, where a loop starts again.
        while (at < output.Length && cursor < samples.Length)
        {
            var run = Math.Min(output.Length - at, samples.Length - cursor);
            Add(samples.Slice(cursor, run), output.Slice(at, run), gain);
            at += run;
            cursor += run;
            if (cursor == samples.Length && loop)
                cursor = 0;
        }
    }

    // The device's thread runs this for every voice and sample, so it takes a vector's width of samples at a time; each
    // sample is scaled and added just as one at a time, so the sum is the same.
    private static void Add(ReadOnlySpan<short> samples, Span<float> into, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var scale = new Vector<float>(gain);
            for (; i + Vector<short>.Count <= samples.Length; i += Vector<short>.Count)
            {
                Vector.Widen(new Vector<short>(samples[i..]), out var low, out var high);
                var first = into[i..];
                var second = into[(i + Vector<int>.Count)..];
                (new Vector<float>(first) + (Vector.ConvertToSingle(low) * scale)).CopyTo(first);
                (new Vector<float>(second) + (Vector.ConvertToSingle(high) * scale)).CopyTo(second);
            }
        }

        for (; i < samples.Length; i++)
            into[i] += samples[i] * gain;
    }
}

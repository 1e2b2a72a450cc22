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
        for (var i = 0; i < output.Length && cursor < samples.Length; i++)
        {
            if (cursor >= 0)
                output[i] += samples[cursor] * gain;
            if (++cursor == samples.Length && loop)
                cursor = 0;
        }
    }
}

namespace Kestmoor.Engine;

/// <summary>Sums the playing sounds for the sound device, which may ask from its own thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;

    // The device runs a little behind the stage's time; a voice stays this long so that its tail is heard.
    private const double GraceSeconds = 0.5;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    /// <summary>
    /// Raised with true on the stage's thread once the last voice is gone, so that the device can stop asking for silence, and
    /// with false as soon as a voice comes after that, before it is mixed.
    /// </summary>
    public event Action<bool>? SilenceChanged;

    /// <summary>True while no voice is left, not even the tail of one.</summary>
    public bool IsSilent { get; private set; } = true;

    /// <summary>The master volume, from 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Fills the buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output, Volume);
        }

        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (low, high) = (new Vector<float>(-1), new Vector<float>(1));
            for (; i + Vector<float>.Count <= output.Length; i += Vector<float>.Count)
                Vector.Min(Vector.Max(new Vector<float>(output[i..]), low), high).CopyTo(output[i..]);
        }

        for (; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1, 1);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
        if (IsSilent)
            SilenceChanged?.Invoke(IsSilent = false);
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source);
    }

    internal void DropFinished(double now)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].EndsAt + GraceSeconds < now)
                    voices.RemoveAt(i);
            }

            if (IsSilent || voices.Count > 0)
                return;
        }

        // A stopped voice is gone at once, but the device is let go only here, at the end of a frame.
        SilenceChanged?.Invoke(IsSilent = true);
    }
}

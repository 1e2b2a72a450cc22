using System.Runtime.InteropServices;

namespace Kestmoor.Engine;

/// <summary>A sound: one channel of 16-bit samples at the <see cref="Mixer.SampleRate"/>.</summary>
public sealed class Sound(string name, ReadOnlyMemory<byte> bytes)
{
    public string Name => name;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(bytes.Span);

    public double Seconds => (double)Samples.Length / Mixer.SampleRate;
}

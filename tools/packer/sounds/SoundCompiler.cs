/*
 * Renders each sound recipe into 16-bit samples by mixing all its voices into one growing list of
 * floats. The steps build on each other: voices first, then the echo over the whole mix, then the
 * loop, which folds the echo's tail back to the start, and last the scaling to the wanted volume.
 * Because of that scaling, the volumes of single voices matter only in relation to each other.
 */
using System.Runtime.InteropServices;

namespace Kestmoor.Packer;

/// <summary>Turns a file of sound recipes into samples. Each layer is a voice that plays one note or a tune.</summary>
internal static class SoundCompiler
{
    private const float LongestSeconds = 180;

    public static List<Asset> Compile(SourceFile file)
    {
        var assets = new List<Asset>();
        foreach (var recipe in Recipe.Parse(file).SelectMany(recipe => recipe.Members()))
        {
            var head = recipe.Head;
            var path = $"{file.Bundle}/{head.Word("the name")}".ToLowerInvariant();
            if (assets.Exists(asset => asset.Path == path))
                throw head.Mistake($"\"{path}\" is defined twice");

            var track = new List<float>();
            foreach (var layer in Clause.Layers(recipe.Body, recipe.Origin))
                AddVoice(track, layer);
            AddEcho(track, (int)(head.Number("echo", 0, 0, 2) * Mixer.SampleRate));
            // Zero means no loop. Rounding up keeps even the shortest loop at one sample or more,
            // as Loop divides by the length.
            if (head.Number("loop", 0, 0, LongestSeconds) is > 0 and var seconds)
                track = Loop(track, (int)MathF.Ceiling(seconds * Mixer.SampleRate));
            assets.Add(new Asset(path, AssetKind.Sound, ToBytes(track, head.Number("volume", 0.5f, 0, 1))));
            head.End();
        }

        return assets;
    }

    private static void AddVoice(List<float> track, Clause layer)
    {
        var wave = layer.Word("the wave", text => (Wave)Values.Choice(text, typeof(Wave)));
        // A "-" becomes null, a rest that still uses up its step, and "C4..C5" becomes a glide.
        var tune = layer.Word(
            "the pitch", text => Array.ConvertAll(text.Split(','), note => note == "-" ? null : Ramp.Parse(note, Pitch)));
        var start = layer.Number("at", 0, 0, LongestSeconds);
        var length = layer.Number("length", 0.2f, 0.001f, LongestSeconds);
        // By default each note starts as the last one ends. A shorter step overlaps them, and 0
        // sounds them together as a chord.
        var step = layer.Number("step", length, 0, LongestSeconds);
        // The default attack is cut to the length, since Number checks defaults against the limits
        // too.
        var instrument = new Instrument(
            wave, length, layer.Number("attack", Math.Min(0.004f, length), 0, length), layer.Number("volume", 1, 0, 1));
        layer.End();

        foreach (var (index, pitch) in tune.Index())
        {
            if (pitch is not null)
                instrument.Play(track, (int)((start + index * step) * Mixer.SampleRate), pitch);
        }
    }

    /// <summary>Reads hertz, or a note such as "C5" or "F#3".</summary>
    private static float Pitch(string text)
    {
        if (text is [>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#', >= '0' and <= '8'])
        {
            // The place of a letter in the string is its semitone above C, the spaces standing for
            // the sharps. "C5" gives 0 + 12 = 12, three above A4 (9, 440 Hz), so about 523 Hz.
            var semitone = "C D EF G A B".IndexOf(text[0]) + (text[1] == '#' ? 1 : 0) + 12 * (text[^1] - '4');
            return 440 * MathF.Pow(2, (semitone - 9) / 12f);
        }

        var hertz = Values.Number(text);
        return hertz is > 0 and < Mixer.SampleRate / 2 ? hertz : throw new FormatException($"{text} Hz cannot be played");
    }

    private static void AddEcho(List<float> track, int delay)
    {
        const int Repeats = 5;
        const float Feedback = 0.3f;
        if (delay == 0)
            return;
        track.AddRange(new float[delay * Repeats]);
        // Must run forwards: each sample read already holds its own echoes, so the repeats fade as
        // 0.3, 0.09, 0.027 and so on.
        for (var i = delay; i < track.Count; i++)
            track[i] += track[i - delay] * Feedback;
    }

    /// <summary>Cuts the track to a length. What rings on past the end is added at the start, so the loop has no seam.</summary>
    private static List<float> Loop(List<float> track, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < track.Count; i++)
            loop[i % length] += track[i];
        return [.. loop];
    }

    /// <summary>Scales the track so that its loudest sample is the volume: no recipe can clip.</summary>
    private static byte[] ToBytes(List<float> track, float volume)
    {
        // The 0.001 keeps an empty or silent track from failing or dividing by zero, and limits
        // how far a very faint one is raised.
        var gain = volume * short.MaxValue / track.Select(Math.Abs).Append(0.001f).Max();
        return MemoryMarshal.AsBytes(track.ConvertAll(sample => (short)(sample * gain)).ToArray().AsSpan()).ToArray();
    }
}

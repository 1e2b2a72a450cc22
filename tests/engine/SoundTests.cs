/*
 * Tests of the mixer and its sound sources. Sounds are made from raw samples, mostly at full
 * scale, so an expected output is simply the volumes multiplied and the voices added. Each call to
 * Mix takes the next samples and moves the voices on, so the calls within a test depend on their
 * order. Waiting moves the game's clock instead, which ends sounds even when nothing is mixed.
 */
using System.Runtime.InteropServices;

namespace Kestmoor.Engine.Tests;

public sealed class SoundTests : StageTest
{
    [Fact]
    public void Sounds_overlap_under_both_volumes_and_never_exceed_full_scale()
    {
        var source = Screen.Add(new SoundSource { Volume = 0.5f });
        Stage.Mixer.Volume = 0.5f;
        source.PlayOnce(Steady(3));
        Assert.Equal([0.25f], Mix(1));
        source.PlayOnce(Steady(3));
        // One sample of the first sound is already used, so two overlap with the three of the
        // second: two sums of 0.5, then 0.25 alone, then silence.
        Assert.Equal([0.5f, 0.5f, 0.25f, 0], Mix(4));

        (Stage.Mixer.Volume, source.Volume) = (1, 1);
        source.PlayOnce(Steady(1));
        source.PlayOnce(Steady(1));
        // Two voices at full scale add up to 2 and are cut to 1.
        Assert.Equal([1f], Mix(1));
    }

    [Fact]
    public void Music_starts_after_its_delay_and_loops_until_its_sound_is_taken_away()
    {
        var music = Screen.Add(new SoundSource { Sound = Steady(2), Loop = true });
        // A delay of 2.5 samples comes out as two silent ones.
        music.Play(delaySeconds: 2.5 / Mixer.SampleRate);
        Assert.Equal([0, 0, 1, 1, 1, 1, 1f], Mix(7));
        Game.Wait(10);
        Assert.True(music.IsPlaying);

        // Taking the sound away ends even a looping voice.
        music.Sound = null;
        Assert.Equal([0f], Mix(1));
    }

    [Fact]
    public void A_sound_ends_by_the_clock_when_no_device_plays_it()
    {
        var source = Screen.Add(new SoundSource { Sound = Steady(Mixer.SampleRate) });
        source.Play();
        Game.Wait(0.9);
        Assert.True(source.IsPlaying);
        Game.Wait(1);
        Assert.False(source.IsPlaying);
        Assert.Equal([0f], Mix(1));
    }

    [Fact]
    public void The_mixer_tells_when_the_last_voice_has_gone_and_at_once_when_one_comes_again()
    {
        List<bool> told = [];
        Stage.Mixer.SilenceChanged += told.Add;
        var source = Screen.Add(new SoundSource { Sound = Steady(Mixer.SampleRate / 10) });
        Game.Frames();
        Assert.True(Stage.Mixer.IsSilent);
        // A mixer that starts out silent does not announce it.
        Assert.Empty(told);

        source.Play();
        // A second voice while one is playing tells nothing new.
        source.PlayOnce(Steady(1));
        Assert.Equal([false], told);
        // Its tail is still heard shortly after its end.
        Game.Wait(0.3);
        Assert.Equal([false], told);
        Game.Wait(0.5);
        Assert.Equal([false, true], told);

        // A stopped sound lets the device go at the end of the frame, and one started in that frame keeps it.
        source.Play();
        source.Stop();
        // Unlike a sound that ran out, a stopped one leaves no tail to wait for, so the silence is
        // told in this frame.
        Game.Frames();
        source.Play();
        source.Stop();
        source.Play();
        Game.Frames();
        Assert.Equal([false, true, false, true, false], told);
        Assert.Equal([1f], Mix(1));
    }

    [Fact]
    public void Mixing_in_pieces_of_any_length_adds_each_sample_as_one_at_a_time()
    {
        short[] ramp = [.. Enumerable.Range(0, 101).Select(i => (short)((i * 997 % 4001) - 2000))];
        // The largest and smallest samples are included, and the length of 7 makes the loop's seam
        // fall at changing places in the pieces.
        short[] beat = [9000, -12000, 3000, 32767, -32768, 5, 0];
        var once = Screen.Add(new SoundSource { Volume = 0.7f });
        var looped = Screen.Add(new SoundSource { Sound = Of(beat), Loop = true, Volume = 0.3f });
        once.PlayOnce(Of(ramp));
        looped.Play(delaySeconds: 2.5 / Mixer.SampleRate);

        var expected = new float[300];
        for (var i = 0; i < expected.Length; i++)
        {
            // The sums are compared exactly, so the voices must be added in the order in which
            // they started and each gain worked out in just this way.
            var sum = 0f;
            if (i < ramp.Length)
                sum += ramp[i] * (0.7f * 1f / short.MaxValue);
            if (i >= 2)
                sum += beat[(i - 2) % beat.Length] * (0.3f * 1f / short.MaxValue);
            expected[i] = Math.Clamp(sum, -1, 1);
        }

        var mixed = new float[expected.Length];
        // The pieces join without a gap up to 300. The first ends inside the delay, and the last
        // begins just after the ramp of 101 samples has run out.
        foreach (var (start, length) in new[] { (0, 1), (1, 37), (38, 64), (102, 198) })
            Stage.Mixer.Mix(mixed.AsSpan(start, length));
        Assert.Equal(expected, mixed);
    }

    private static Sound Of(short[] samples) => new("made", MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());

    private static Sound Steady(int samples) =>
        new("steady", MemoryMarshal.AsBytes(Enumerable.Repeat(short.MaxValue, samples).ToArray().AsSpan()).ToArray());

    /// <summary>
    /// Rounded to three places, so that exact numbers can be expected.
    /// </summary>
    private float[] Mix(int samples)
    {
        var output = new float[samples];
        Stage.Mixer.Mix(output);
        return Array.ConvertAll(output, sample => MathF.Round(sample, 3));
    }
}

/*
 * Holds the packed sounds to limits on length, loudness and smoothness by measuring their samples.
 * The names come from the config tables and from a list kept here by hand. Samples turns a sound
 * into numbers between about -1 and 1, and the limits are given on that scale.
 */
namespace Kestmoor.Game.Tests;

public sealed class SoundTests : GameTest
{
    /// <summary>
    /// Names that the queries over the config below do not supply. A sound that code plays by name
    /// is checked only if it is listed here.
    /// </summary>
    private static readonly string[] namedInCode =
    [
        "etc/levelUp", "etc/goldDrop", "etc/stoneStrength", "喝药", "传送地图", "杀别人", "skill/普攻", "skill/12011",
        "roleDead/战士死亡", "roleDead/法师死亡", "roleDead/弓手死亡",
    ];

    [Fact]
    public void Every_sound_that_is_named_exists_and_is_short_soft_and_free_of_clicks()
    {
        string[] paths =
        [
            .. namedInCode,
            .. Named<PlanTable.Item>("etc/", item => [item.DropSound]),
            .. Named<Magic>("skill/", skill => [skill.Sound]),
            .. Named<Monster>("mon/", monster => [monster.MonSound, monster.AtkSound, monster.DieSound]),
        ];

        Assert.All(paths.Distinct(), path =>
        {
            var samples = Samples(path);
            // Length in seconds.
            Assert.InRange((double)samples.Length / Mixer.SampleRate, 0.05, 1.2);
            Assert.InRange(samples.Max(Math.Abs), 0.05, 0.31);
            // A sound that starts or stops away from zero jumps there, which is heard as a click.
            Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.002);
        });
    }

    [Fact]
    public void The_music_keeps_an_even_level_and_loops_without_a_seam()
    {
        var music = Samples("PVP地图");
        // The end of the music followed by its beginning, as a loop plays it. Index 199 is the
        // last sample and 200 the first.
        float[] seam = [.. music[^200..], .. music[..200]];

        Assert.All(music.Chunk(Mixer.SampleRate * 2), passage => Assert.InRange(Level(passage), 0.025, 0.12));
        Assert.InRange(Level(music[^Mixer.SampleRate..]) / Level(music[..Mixer.SampleRate]), 0.3, 3);
        // The bend at the join is measured against the sharpest bend shortly before it, so the
        // limit fits the music's own roughness. Samples 0.1, 0.2, 0.3 give a bend of 0, and 0.1,
        // 0.2, 0.1 give 0.2.
        Assert.InRange(Bend(seam, 199) + Bend(seam, 200), 0, 4 * Enumerable.Range(1, 190).Max(i => Bend(seam, i)));

        static double Level(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

        // A click is a sudden change of the wave's slope.
        static float Bend(float[] samples, int i) => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]);
    }

    private static IEnumerable<string> Named<T>(string folder, Func<T, string[]> names) where T : ConfigBase =>
        ConfigManager.GetConfigList<T>()!.SelectMany(names).Where(name => name != "").Select(name => folder + name);

    private float[] Samples(string path)
    {
        var sound = Stage.Bundles.Find<Sound>("sound_p/" + path);
        Assert.NotNull(sound);
        return Array.ConvertAll(sound.Samples.ToArray(), sample => (float)sample / short.MaxValue);
    }
}

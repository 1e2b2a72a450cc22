namespace Kestmoor.Engine;

/// <summary>Plays sounds at one volume, whether or not its node is shown, until it is destroyed.</summary>
public sealed class SoundSource : Component
{
    private double busyUntil;

    /// <summary>Changing it stops what is playing.</summary>
    [Setting]
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Setting]
    public float Volume { get; set; } = 1;

    /// <summary>Whether <see cref="Play"/> repeats the sound.</summary>
    [Setting]
    public bool Loop { get; set; }

    public bool IsPlaying => busyUntil > 0 && Stage.Time < busyUntil;

    /// <summary>Plays <see cref="Sound"/> from its start, in place of whatever this source was playing.</summary>
    public void Play(double delaySeconds = 0)
    {
        Stop();
        if (Sound is not null)
            Start(new Voice(this, Sound, Loop, Stage.Time, delaySeconds));
    }

    /// <summary>Plays a sound once, over whatever this source is playing.</summary>
    public void PlayOnce(Sound sound) => Start(new Voice(this, sound, loop: false, Stage.Time, delay: 0));

    public void Stop()
    {
        if (busyUntil > 0)
            Stage.Mixer.Stop(this);
        busyUntil = 0;
    }

    protected override void OnDestroy() => Stop();

    private void Start(Voice voice)
    {
        busyUntil = Math.Max(busyUntil, voice.EndsAt);
        Stage.Mixer.Add(voice);
    }
}

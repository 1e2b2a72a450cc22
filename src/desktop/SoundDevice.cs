using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>Plays a <see cref="Mixer"/> on the system's default output.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesPerChunk = 512;

    // The device's thread wakes for each of its buffers, some 43 times a second at the usual 1024 frames. While the window is
    // away nobody waits to hear a sound begin with what he sees, so a buffer of 8192, under 0.2 s at the usual rates, wakes
    // it an eighth as often; that is still well within the time that the mixer keeps a voice for its tail.
    private const string UnseenSampleFrames = "8192";

    private readonly Mixer mixer;
    private GCHandle handle;
    private SDL_AudioStream* stream;
    private bool unseen;

    private SoundDevice(Mixer mixer, GCHandle handle, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.handle = handle;
        this.stream = stream;
    }

    /// <summary>Returns null when there is no output; the game then runs silently.</summary>
    public static SoundDevice? Open(Mixer mixer)
    {
        var handle = GCHandle.Alloc(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? OpenStream(handle) : null;
        if (stream is null)
        {
            EngineLog.Warning($"No sound: {SDL_GetError()}");
            handle.Free();
            return null;
        }

        var device = new SoundDevice(mixer, handle, stream);
        mixer.SilenceChanged += device.Follow;
        device.Follow(mixer.IsSilent);
        return device;
    }

    /// <summary>
    /// Whether the window is away. The size of the device's buffer is fixed while it is open, so a change opens it again: what
    /// it held is dropped, and the mixer carries on where it was.
    /// </summary>
    public bool Unseen
    {
        set
        {
            if (value == unseen)
                return;
            unseen = value;
            if (value)
                SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, UnseenSampleFrames);
            else
                SDL_ResetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES);
            SDL_DestroyAudioStream(stream);
            stream = OpenStream(handle);
            if (stream is null)
                EngineLog.Warning($"No sound until the window comes or goes again: {SDL_GetError()}");
            Follow(mixer.IsSilent);
        }
    }

    public void Dispose()
    {
        mixer.SilenceChanged -= Follow;
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        handle.Free();
    }

    private static SDL_AudioStream* OpenStream(GCHandle mixer)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
    }

    /// <summary>
    /// The device's thread would otherwise mix and convert silence for as long as nothing plays, as in the town, where no
    /// music is. What it holds then is silence too, and goes, so that a sound that starts is heard at once.
    /// </summary>
    private void Follow(bool silent)
    {
        if (stream is null)
            return;
        if (!silent)
        {
            SDL_ResumeAudioStreamDevice(stream);
            return;
        }

        SDL_PauseAudioStreamDevice(stream);
        SDL_ClearAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var chunk = stackalloc float[SamplesPerChunk];
        for (; bytesWanted > 0; bytesWanted -= SamplesPerChunk * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(chunk, SamplesPerChunk));
            SDL_PutAudioStreamData(stream, (nint)chunk, SamplesPerChunk * sizeof(float));
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestmoor.Desktop;

/// <summary>Plays a <see cref="Mixer"/> on the system's default output.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesPerChunk = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private SoundDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Returns null when there is no output; the game then runs silently.</summary>
    public static SoundDevice? Open(Mixer mixer)
    {
        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            EngineLog.Warning($"No sound: {SDL_GetError()}");
            handle.Free();
            return null;
        }

        var device = new SoundDevice(stream, handle);
        mixer.SilenceChanged += device.Follow;
        device.Follow(mixer.IsSilent);
        return device;
    }

    public void Dispose()
    {
        ((Mixer)mixer.Target!).SilenceChanged -= Follow;
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    /// <summary>
    /// The device's thread would otherwise mix and convert silence for as long as nothing plays, as in the town, where no
    /// music is. What it holds then is silence too, and goes, so that a sound that starts is heard at once.
    /// </summary>
    private void Follow(bool silent)
    {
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

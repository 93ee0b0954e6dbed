using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pebbo.Desktop;

/// <summary>The default sound device, which pulls from the mixer on a thread of its own.</summary>
sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    const int SamplesAtOnce = 512 * Mixer.ChannelCount;

    readonly SDL_AudioStream* stream;
    GCHandle<Speakers> self;
    volatile Mixer? source;

    Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.ChannelCount, freq = Mixer.SampleRate };
        self = new GCHandle<Speakers>(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(self));
    }

    public bool Paused
    {
        set => _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no device.</summary>
    public static Speakers? Open()
    {
        // Asked for a card where there is none, ALSA prints a page of errors.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var speakers = new Speakers();
        if (speakers.stream is not null)
            return speakers;

        speakers.Dispose();
        return null;
    }

    public void Play(Mixer mixer) => (source, Paused) = (mixer, false);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint owner, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var samples = stackalloc float[SamplesAtOnce];
        var speakers = GCHandle<Speakers>.FromIntPtr(owner).Target;
        try
        {
            for (var mixer = speakers.source; mixer is not null && missingBytes > 0; missingBytes -= SamplesAtOnce * sizeof(float))
            {
                mixer.Read(new Span<float>(samples, SamplesAtOnce));
                SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
            }
        }
        catch (Exception fault)
        {
            // A fault cannot leave SDL's thread, and this one must not wait on the main thread, which may be closing
            // the device: the game stops, and the speakers fall silent.
            speakers.source = null;
            FatalFaults.Stop(fault);
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Rumblo.Engine.Audio;

/// <summary>Takes what audio sources play to the audio device. Without one, all goes on as usual, in silence.</summary>
public static unsafe class Mixer
{
    /// <summary>Holds every sound where it is, while the window is out of sight or focus.</summary>
    public static bool Paused
    {
        get => Run.Current.Mixer.Paused;
        set => Run.Current.Mixer.Paused = value;
    }

    /// <summary>Raised whenever a source starts a sound, device or not.</summary>
    public static EventList<Sound> OnPlayed => Run.Current.Mixer.OnPlayed;

    [KeptBetweenRuns("the process's one audio device, which the real program opens once")]
    private static nint _stream;

    [KeptBetweenRuns("what the process's one audio device plays, read on the device's own thread")]
    private static volatile Mixdown? _device;

    /// <summary>Where the run's voices are mixed: the device's mixdown, or a test's.</summary>
    internal static Mixdown? Output
    {
        get => Run.Current.Mixer.Output;
        set => Run.Current.Mixer.Output = value;
    }

    public static void OpenDevice()
    {
        if (_stream != 0)
            return;

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = Sound.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = (nint)SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (_stream == 0)
        {
            EngineLog.Warning($"No audio device, so there will be no sound: {SDL_GetError()}");
            return;
        }

        Output = _device = new Mixdown();
        SDL_ResumeAudioStreamDevice((SDL_AudioStream*)_stream);
    }

    public static void CloseDevice()
    {
        if (_stream == 0)
            return;

        SDL_DestroyAudioStream((SDL_AudioStream*)_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _stream = 0;
        Output = _device = null;
    }

    internal static void Start(Voice voice)
    {
        Output?.Add(voice);
        OnPlayed.Raise(voice.Sound);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Count = 256;
        const int Bytes = Count * sizeof(float);

        var buffer = stackalloc float[Count];
        for (; bytesWanted > 0 && _device is { } output; bytesWanted -= Bytes)
        {
            output.Fill(new Span<float>(buffer, Count));
            SDL_PutAudioStreamData(stream, (nint)buffer, Bytes);
        }
    }

    internal sealed class State
    {
        public readonly EventList<Sound> OnPlayed = new();
        public volatile bool Paused;
        public Mixdown? Output;
    }
}

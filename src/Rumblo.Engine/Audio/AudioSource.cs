namespace Rumblo.Engine.Audio;

/// <summary>
/// Plays its clip, and any number of other sounds over it. It keeps time by the frames' real-time clock, so it
/// behaves the same with or without a device and at any time scale. It stops when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Changing it stops the old one.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    /// <summary>From 0 to 1. Like <see cref="Pitch"/> and <see cref="Mute"/>, it acts on what is already playing.</summary>
    public float Volume
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>The speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    public bool Mute { get; set; }

    /// <summary>Repeats the clip; never what <see cref="PlayOnce"/> plays.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip when the source wakes, and whenever it is enabled again.</summary>
    public bool AutoPlay { get; set; }

    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsPaused && _voices.Count > 0;

    private readonly List<Voice> _voices = [];
    private bool _ended;

    // Not IsRunning: a neighbour may play it while their template is still waking.
    private bool CanPlay => !_ended && Enabled && Object.IsActiveInScene;

    private Voice? ClipVoice => _voices.Find(static voice => voice.IsClip);

    protected override void OnEnabled()
    {
        if (AutoPlay && ClipVoice is null)
            Play();
    }

    protected override void Update()
    {
        if (IsPaused || Mixer.Paused)
            return;

        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].AdvanceClock(Time.RealDelta * Pitch))
                _voices.RemoveAt(i);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        _ended = true;
        Stop();
    }

    /// <summary>Plays the clip from where it was paused, or else from its start.</summary>
    public void Play()
    {
        if (IsPaused && ClipVoice is not null)
        {
            Resume();
            return;
        }

        StopClip();
        Start(Clip, volume: 1, isClip: true);
    }

    /// <summary>Plays a sound over whatever is playing. A paused source resumes.</summary>
    public void PlayOnce(Sound? sound, float volume = 1) => Start(sound, volume, isClip: false);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops the clip and everything played over it.</summary>
    public void Stop()
    {
        foreach (var voice in _voices)
            voice.Stop();
        _voices.Clear();
        IsPaused = false;
    }

    private void Start(Sound? sound, float volume, bool isClip)
    {
        if (sound is null || !CanPlay)
            return;

        Resume();
        var voice = new Voice(this, sound, volume, isClip);
        _voices.Add(voice);
        Mixer.Start(voice);
    }

    private void StopClip()
    {
        if (ClipVoice is not { } voice)
            return;
        voice.Stop();
        _voices.Remove(voice);
    }
}

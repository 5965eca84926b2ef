namespace Rumblo.Engine.Audio;

/// <summary>
/// One playing of a sound. It has two positions: the frame clock's, which games see, and the device's, which
/// belongs to the audio thread and may lag a little.
/// </summary>
internal sealed class Voice(AudioSource source, Sound sound, float volume, bool isClip)
{
    // Loudness never jumps, for a jump is heard as a click.
    private const float GainStep = 1 / (0.01f * Sound.SampleRate);

    // Read on the audio thread, which plays no run of its own.
    private readonly Mixer.State _mixer = Run.Current.Mixer;
    private volatile bool _stopped;
    private float _clock;
    private double _cursor;
    private float? _gain;

    public Sound Sound => sound;
    public bool IsClip => isClip;
    public bool Loops => isClip && source.Loop;

    public void Stop() => _stopped = true;

    /// <returns>Whether it is still playing.</returns>
    public bool AdvanceClock(float seconds)
    {
        _clock = Loops ? (_clock + seconds) % sound.Length : _clock + seconds;
        return _clock < sound.Length;
    }

    /// <summary>Adds its next samples to a buffer, on the audio thread.</summary>
    /// <returns>Whether it has more to give.</returns>
    public bool MixInto(Span<float> buffer)
    {
        var synthesis = sound.Synthesize();
        if (!synthesis.IsCompletedSuccessfully)
            return !synthesis.IsCompleted && !_stopped;

        var samples = synthesis.Result;
        var (stopped, pitch, loops) = (_stopped, source.Pitch, Loops);
        var held = stopped || source.IsPaused || _mixer.Paused || pitch == 0;
        var target = held || source.Mute ? 0 : source.Volume * volume;
        var gain = _gain ?? target;

        for (var i = 0; i < buffer.Length && !(held && gain == 0); i++, _cursor += pitch)
        {
            if (_cursor >= samples.Length)
            {
                if (!loops)
                    return false;
                _cursor %= samples.Length;
            }

            var index = (int)_cursor;
            var next = samples[index + 1 < samples.Length ? index + 1 : 0];
            gain = Scalar.MoveTowards(gain, target, GainStep);
            buffer[i] += float.Lerp(samples[index], next, (float)(_cursor - index)) * gain / short.MaxValue;
        }

        _gain = gain;
        return !(stopped && gain == 0);
    }
}

namespace Rumblo.Engine.Audio;

/// <summary>Sums voices into one signal. The main thread adds them and the audio thread drains them.</summary>
internal sealed class Mixdown
{
    // Above any one sound's peak, so that only a pile of them is bent.
    private const float Knee = 0.65f;
    private const float Ceiling = 0.95f;

    private readonly List<Voice> _voices = [];

    public void Add(Voice voice)
    {
        voice.Sound.Synthesize();
        lock (_voices)
            _voices.Add(voice);
    }

    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (_voices)
            for (var i = _voices.Count - 1; i >= 0; i--)
                if (!_voices[i].MixInto(buffer))
                    _voices.RemoveAt(i);

        foreach (ref var sample in buffer)
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}

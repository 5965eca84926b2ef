namespace Rumblo.Engine.Audio.Synthesis;

/// <summary>Brings every sound of a kind to one loudness, so that no score can startle or be lost.</summary>
internal static class Levelling
{
    private const float HighestPeakDecibels = -4;

    // The ear judges a short sound by about this much of it.
    private const int Window = Sound.SampleRate / 10;

    public static short[] ToSamples(ReadOnlySpan<float> signal, SoundKind kind)
    {
        var (peak, energy, mostEnergy) = (0f, 0.0, 0.0);
        for (var i = 0; i < signal.Length; i++)
        {
            var leaving = i >= Window ? signal[i - Window] : 0;
            energy += signal[i] * signal[i] - leaving * leaving;
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = MathF.Max(peak, MathF.Abs(signal[i]));
        }

        var loudness = (float)Math.Sqrt(mostEnergy / Window);
        var gain = MathF.Min(Amplitude(LoudnessDecibels(kind)) / loudness, Amplitude(HighestPeakDecibels) / peak);
        var samples = new short[signal.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(signal[i] * gain * short.MaxValue);
        return samples;
    }

    private static float LoudnessDecibels(SoundKind kind) =>
        kind switch
        {
            SoundKind.Effect => -16,
            SoundKind.Loop => -20,
            _ => -21,
        };

    private static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);
}

/*
 * Adds the notes of a score one after another into a single float signal, lays the echo over it,
 * folds a loop's tail back onto its start and hands the result to Levelling. The order matters:
 * the echo has to be there before the fold for its tail to wrap round too, and the gain must be
 * worked out from the finished signal. All noise is drawn from one seeded generator, so the order
 * of the notes affects the samples.
 */
namespace Rumblo.Engine.Audio.Synthesis;

/// <summary>Turns a score into samples, the same ones every time.</summary>
internal static class Synthesizer
{
    private const int Rate = Sound.SampleRate;
    /// <summary>
    /// 14,400 Hz, kept below half the sample rate, above which a tone would fold back as a false
    /// lower one.
    /// </summary>
    private const float HighestHertz = 0.45f * Rate;
    private const float Inaudible = 1e-4f;

    public static short[] Render(Score score)
    {
        // The score's End is no earlier than any note's, and Count rounds both alike, so each
        // note's slice fits.
        var signal = new float[Count(score.End)];
        var random = Rng.Seeded(1);
        foreach (var note in score.Notes)
            AddNote(signal.AsSpan(Count(note.Start)..Count(note.End)), note, random);
        if (score.Echo > 0)
            AddEcho(signal, score.Echo);

        // What rings on past a loop's end is heard over its start, so that the join is like any other moment.
        var length = Count(score.Length);
        // An effect's Length is its End, so nothing is folded. In a loop of 64,000 samples, sample
        // 64,000 is added to sample 0.
        for (var i = length; i < signal.Length; i++)
            signal[i % length] += signal[i];

        return Levelling.ToSamples(signal.AsSpan(0, length), score.Kind);
    }

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    private static void AddNote(Span<float> signal, Score.Note note, Random random)
    {
        var instrument = note.Instrument;
        var hertz = new float[signal.Length];
        var envelope = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            var time = (float)i / Rate;
            // Glides by equal ratios: from 220 to 440 Hz it passes 311 Hz halfway. The cap holds
            // the last pitch through the release.
            var glide = MathF.Pow(note.ToHertz / note.FromHertz, MathF.Min(time / note.Held, 1));
            hertz[i] = note.FromHertz * glide * instrument.Detune(time);
            envelope[i] = note.Volume * instrument.Envelope(time, note.Held);
        }

        foreach (var overtone in instrument.Overtones)
            AddOvertone(signal, hertz, envelope, overtone);
        if (instrument.Noise is { } band)
            AddNoise(signal, hertz, envelope, band, random);
    }

    private static void AddOvertone(Span<float> signal, float[] hertz, float[] envelope, Instrument.Overtone overtone)
    {
        // The phase, in whole turns, is summed sample by sample, so a changing pitch causes no
        // jump. It advances even while the overtone is too high to be heard, and dropping whole
        // turns keeps the float precise.
        var (level, fall, turns) = (overtone.Level, FallPerSample(overtone.Decay), 0f);
        for (var i = 0; i < signal.Length && level > Inaudible; i++, level *= fall)
        {
            var frequency = hertz[i] * overtone.Ratio;
            if (frequency < HighestHertz)
                signal[i] += MathF.Sin(MathF.Tau * turns) * level * envelope[i];
            turns += frequency / Rate;
            turns -= MathF.Floor(turns);
        }
    }

    /// <summary>White noise through a state-variable band filter, which stays stable while its pitch glides.</summary>
    private static void AddNoise(
        Span<float> signal,
        float[] hertz,
        float[] envelope,
        Instrument.NoiseBand band,
        Random random
    )
    {
        var (level, fall, bandState, lowState) = (1f, FallPerSample(band.Decay), 0f, 0f);
        for (var i = 0; i < signal.Length && level > Inaudible; i++, level *= fall)
        {
            // The cap keeps the angle below a quarter turn, where the tangent would run off to
            // infinity.
            var tuning = MathF.Tan(MathF.PI * MathF.Min(hertz[i], HighestHertz) / Rate);
            var white = random.NextSingle() * 2 - 1;
            var passed = (bandState + tuning * (white - lowState)) / (1 + tuning * (tuning + band.Width));
            bandState = 2 * passed - bandState;
            lowState += 2 * tuning * passed;

            // A low or narrow band passes less of the noise; this evens that out.
            signal[i] += passed * MathF.Sqrt(band.Width / tuning) * 0.7f * level * envelope[i];
        }
    }

    /// <summary>A small room: a few repeats at unrelated delays, each duller than the last.</summary>
    private static void AddEcho(float[] signal, float amount)
    {
        const float Feedback = 0.45f;
        const float Brightness = 0.4f;
        const float FadeSamples = 0.2f * Rate;

        float[][] delays = [new float[1493], new float[2111], new float[2777], new float[3571]];
        var dulled = new float[delays.Length];
        for (var i = 0; i < signal.Length; i++)
        {
            var echo = 0f;
            for (var d = 0; d < delays.Length; d++)
            {
                // Each delay is a ring: the slot holds what was written one full length ago, 1493
                // samples or about 47 ms for the shortest, and is read before it is overwritten.
                ref var slot = ref delays[d][i % delays[d].Length];
                dulled[d] += (slot - dulled[d]) * Brightness;
                // Takes the signal before this sample's echo is added, so each delay feeds back
                // only into itself, at less than half strength.
                slot = signal[i] + dulled[d] * Feedback;
                echo += dulled[d];
            }
            // Fades the echo alone over the last 6400 samples, so that it isn't cut off with a
            // click.
            signal[i] += echo * amount / 2 * MathF.Min((signal.Length - i) / FadeSamples, 1);
        }
    }

    /// <summary>
    /// Multiplied in once per sample, it leaves 1/e, about 0.37, after decaySeconds. An infinite
    /// decay gives exactly 1, a level that holds.
    /// </summary>
    private static float FallPerSample(float decaySeconds) => MathF.Exp(-1 / (decaySeconds * Rate));
}

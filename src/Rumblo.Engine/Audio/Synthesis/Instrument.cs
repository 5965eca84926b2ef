namespace Rumblo.Engine.Audio.Synthesis;

/// <summary>A timbre: sine overtones, a band of noise around the pitch, or both, under one envelope.</summary>
/// <param name="Attack">Seconds to swell.</param>
/// <param name="Release">Seconds to fade once the note is no longer held.</param>
[KeptBetweenRuns("a constant table of timbres")]
internal sealed record Instrument(float Attack, float Release, params Instrument.Overtone[] Overtones)
{
    private const float Steady = float.PositiveInfinity;
    private const float BendSeconds = 0.025f;
    private const float VibratoHertz = 5.5f;

    private static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["mallet"] = new(0.003f, 0.3f, new(1, 1, 0.3f), new(2, 0.08f, 0.15f), new(4, 0.25f, 0.05f)),
        ["bell"] = new(
            0.003f,
            0.8f,
            new(1, 0.8f, 0.5f),
            new(2, 0.22f, 0.3f),
            new(3, 0.08f, 0.2f),
            new(5.4f, 0.06f, 0.05f)
        ),
        ["pluck"] = new(
            0.004f,
            0.18f,
            new(1, 0.7f, 0.4f),
            new(2, 0.4f, 0.22f),
            new(3, 0.2f, 0.14f),
            new(4, 0.1f, 0.09f),
            new(5, 0.05f, 0.06f)
        ),
        ["bass"] = new(0.01f, 0.1f, new(1, 0.8f, 0.7f), new(2, 0.4f, 0.35f), new(3, 0.15f, 0.2f)),
        ["pad"] = new(0.35f, 0.5f, new(1, 0.5f, Steady), new(1.004f, 0.2f, Steady), new(1.997f, 0.12f, Steady)),
        ["flute"] = new(0.05f, 0.12f, new(1, 0.6f, Steady), new(2, 0.12f, Steady), new(3, 0.05f, Steady))
        {
            Vibrato = 0.004f,
        },
        ["whistle"] = new(0.015f, 0.04f, new Overtone(1, 0.7f, Steady)),
        ["boing"] = new(0.005f, 0.15f, new(1, 0.9f, 0.3f), new(2, 0.3f, 0.15f)) { Vibrato = 0.06f, VibratoSpeed = 3 },
        ["pop"] = new(0.002f, 0.05f, new Overtone(1, 1, 0.035f)) { Bend = 0.8f },
        ["bubble"] = new(0.005f, 0.06f, new Overtone(1, 1, 0.06f)) { Bend = -0.5f },
        ["wood"] = new(0.001f, 0.06f, new(1, 1, 0.03f), new(2.6f, 0.3f, 0.012f)),
        ["drum"] = new(0.003f, 0.15f, new(1, 1, 0.09f), new(1.6f, 0.2f, 0.04f)) { Bend = 0.6f },
        ["click"] = new(0.001f, 0.03f) { Noise = new(Width: 0.7f, Decay: 0.012f) },
        ["shaker"] = new(0.012f, 0.06f) { Noise = new(Width: 0.5f, Decay: 0.04f) },
        ["hiss"] = new(0.04f, 0.04f) { Noise = new(Width: 0.8f, Decay: Steady) },
        ["whoosh"] = new(0.15f, 0.2f) { Noise = new(Width: 0.4f, Decay: Steady) },
    };

    /// <summary>How far off pitch a note starts, as a share of its frequency; it settles at once.</summary>
    public float Bend { get; init; }

    /// <summary>How far the pitch wavers, as a share of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How fast it wavers, beside a singer's voice.</summary>
    public float VibratoSpeed { get; init; } = 1;

    public NoiseBand? Noise { get; init; }

    public static Instrument Named(string name) =>
        ByName.GetValueOrDefault(name)
        ?? throw new FormatException($"\"{name}\" is not one of {string.Join(", ", ByName.Keys)}.");

    /// <summary>The loudness, from 0 to 1, some time into a note.</summary>
    public float Envelope(float time, float held) => Smooth(time / Attack) * (1 - Smooth((time - held) / Release));

    /// <summary>The factor on a note's frequency some time into it.</summary>
    public float Detune(float time) =>
        1 + Bend * MathF.Exp(-time / BendSeconds) + Vibrato * MathF.Sin(MathF.Tau * VibratoHertz * VibratoSpeed * time);

    private static float Smooth(float t)
    {
        t = Scalar.Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    /// <param name="Ratio">Its frequency over the note's.</param>
    /// <param name="Decay">Seconds to fall to about a third.</param>
    public readonly record struct Overtone(float Ratio, float Level, float Decay);

    /// <param name="Width">The band's width over its pitch.</param>
    /// <param name="Decay">Seconds to fall to about a third.</param>
    public readonly record struct NoiseBand(float Width, float Decay);
}

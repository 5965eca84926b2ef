using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Rumblo.Engine.Audio.Synthesis;

namespace Rumblo.Engine.Audio;

/// <summary>
/// An effect or a piece of music. Naming one only reads its score; it is synthesized off the main thread, the
/// first time it is to be heard.
/// </summary>
[KeptBetweenRuns("sounds synthesized from scores that never change, for each content folder")]
public sealed class Sound
{
    /// <summary>Ample for soft tones, and half a minute of music stays under 2 MB.</summary>
    public const int SampleRate = 32000;

    private static readonly ConcurrentDictionary<(string Folder, string Name), Sound> Cache = [];

    private readonly Score _score;
    private readonly Lazy<Task<short[]>> _samples;

    internal Sound(string name, string score)
    {
        Name = name;
        _score = ScoreReader.Read(name, score);
        _samples = new(() => Task.Run(() => Synthesizer.Render(_score)));
    }

    /// <summary>The name of every score that ships with the app.</summary>
    public static IEnumerable<string> All => Content.List("sounds", ".score");

    public string Name { get; }
    public SoundKind Kind => _score.Kind;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => _score.Length;

    /// <summary>One channel. Reading it waits for the synthesizer, so it is for tools and tests.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value.Result;

    /// <summary>The sound of a score in content/sounds, such as "common/ButtonClick".</summary>
    public static Sound Named(string name) =>
        Cache.GetOrAdd(
            (Content.Folder, name),
            static key => new Sound(key.Name, Content.ReadText($"sounds/{key.Name}.score"))
        );

    public byte[] ToWav()
    {
        var data = MemoryMarshal.AsBytes(Samples);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // Plain samples,
        writer.Write((short)1); // in one channel.
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    public override string ToString() => Name;

    internal Task<short[]> Synthesize() => _samples.Value;
}

public enum SoundKind
{
    /// <summary>Plays once and dies away.</summary>
    Effect,

    /// <summary>An effect that goes on, like an engine: its end joins its start.</summary>
    Loop,

    /// <summary>A loop that stays in the background.</summary>
    Music,
}

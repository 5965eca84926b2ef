namespace Rumblo.Engine.Audio.Synthesis;

/// <summary>What a score file says, with times in seconds and pitches in hertz.</summary>
/// <param name="Written">How long its longest track is, rests included.</param>
internal sealed record Score(SoundKind Kind, float Echo, float Written, IReadOnlyList<Score.Note> Notes)
{
    private const float EchoSeconds = 0.4f;

    /// <summary>When the last note and its echo have died away.</summary>
    public float End { get; } = MathF.Max(Written, Notes.Max(note => note.End) + (Echo > 0 ? EchoSeconds : 0));

    public float Length => Kind == SoundKind.Effect ? End : Written;

    /// <summary>It glides from one pitch to the other while it is held.</summary>
    public readonly record struct Note(
        Instrument Instrument,
        float Start,
        float Held,
        float FromHertz,
        float ToHertz,
        float Volume
    )
    {
        public float End => Start + Held + Instrument.Release;
    }
}

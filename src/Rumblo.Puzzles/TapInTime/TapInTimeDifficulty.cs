namespace Rumblo.Puzzles.TapInTime;

/// <summary>The ranges from which each level draws its arrow speed and its green zone. Both ends can be drawn.</summary>
public sealed record TapInTimeDifficulty((float Min, float Max) speedRange, (float Min, float Max) greenAreaSizeRange)
{
    public float GetRandomSpeed() => Rng.Range(speedRange.Min, speedRange.Max);

    public float GetRandomGreenAreaSize() => Rng.Range(greenAreaSizeRange.Min, greenAreaSizeRange.Max);

    /// <summary>A zone centre for a zone of that width, in bar units.</summary>
    public static float GetRandomGreenAreaPosition(float size) => Rng.Range(-size / 2, 0.5f - size / 2);
}

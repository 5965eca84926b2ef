namespace Rumblo.Engine.Particles;

/// <summary>A setting that each particle draws for itself. Write one number, or a pair: <c>Speed = (2, 5)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Rng.Range(Min, Max);
}

namespace Rumblo.Engine.Timing;

/// <summary>The one random source of the run, so that a test can seed it.</summary>
public static class Rng
{
#pragma warning disable RS0030 // The one place that makes random sources.
    private static Random _source = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>A source of its own, which gives the same numbers for the same seed whatever the run's source does.</summary>
    public static Random Seeded(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Vector2 InsideCircle(float radius = 1) =>
        Vector2.FromAngle(Range(0f, 360f)) * (radius * MathF.Sqrt(Value));
}

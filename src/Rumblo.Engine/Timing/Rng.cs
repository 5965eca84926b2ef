namespace Rumblo.Engine.Timing;

/// <summary>The one random source of the run, so that a test can seed it.</summary>
public static class Rng
{
    private static Random Own => Run.Current.Random.Numbers;

#pragma warning disable RS0030 // The one place that makes random sources.
    /// <summary>From 0 to 1.</summary>
    public static float Value => Own.NextSingle();

    public static void Seed(int seed) => Run.Current.Random.Numbers = new Random(seed);

    /// <summary>A source of its own, which gives the same numbers for the same seed whatever the run's source does.</summary>
    public static Random Seeded(int seed) => new(seed);
#pragma warning restore RS0030

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Own.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Vector2 InsideCircle(float radius = 1) =>
        Vector2.FromAngle(Range(0f, 360f)) * (radius * MathF.Sqrt(Value));

    internal sealed class Source
    {
#pragma warning disable RS0030 // The one place that makes random sources.
        public Random Numbers = new();
#pragma warning restore RS0030
    }
}

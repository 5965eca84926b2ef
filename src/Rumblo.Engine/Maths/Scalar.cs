namespace Rumblo.Engine.Maths;

/// <summary>Arithmetic that games need and the standard library lacks. Angles are in degrees.</summary>
public static class Scalar
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Like <see cref="Math.Clamp(float, float, float)"/>, but crossed limits are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1; <see cref="float.Lerp"/> does not hold it.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Halves round to even.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    /// <summary>
    /// Moves a value towards a target as a critically damped spring does, never past it, so that it eases in and out
    /// and lands on it exactly. The caller keeps the speed between calls, from 0.
    /// </summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = omega * delta;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - to;
        var pull = (velocity + omega * change) * delta;
        velocity = (velocity - omega * pull) * decay;
        var next = to + (change + pull) * decay;
        // Near the end, a step smaller than the float's resolution would leave it short of the target for ever.
        if (to - from > 0 == next > to || delta > 0 && (next == from || Approximately(next, to)))
            (next, velocity) = (to, 0);
        return next;
    }

    /// <summary>Wraps a value into 0..length, negative values included.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
